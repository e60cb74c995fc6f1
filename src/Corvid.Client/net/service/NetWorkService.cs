using CorvidCommon;

namespace NetWorkUnit;

/// <summary>
/// The main-thread half of the network. It owns the current connection, numbers outgoing packets, and hands out received
/// ones each frame until its time is spent.
/// </summary>
public sealed class NetWorkService(uint id = 0) : ILoopAble
{
    /// <summary>The milliseconds that handlers may take in one frame.</summary>
    public static int MAX_TIME_SLICE = 30;

    /// <summary>When above 0, one packet is sent every so many seconds.</summary>
    public static float FakeLatencyUP;

    /// <summary>When above 0, one packet is handed out every so many seconds.</summary>
    public static float FakeLatencyDown;

    // These three are called on the socket's threads.
    public static NetEventDelegate? s_OnConnected;
    public static NetEventDelegate? s_OnCommunicated;
    public static NetErrorEventDelegate? s_OnSocketError;

    public static SysHandle? OnRecvPacketHandler;

    /// <summary>The seconds of real time that a server may take to finish the handshake, from the connect on; 0 for no limit.</summary>
    public static float HandshakeTimeout = 15f;

    /// <summary>The seconds of real time that a server may take after the handshake to send its first message, which answers the login; 0 for no limit.</summary>
    public static float AnswerTimeout = 15f;

    private readonly Queue<NetPacket> mSendQueue = [];
    private NetTCP? _mTcpService;

    // When the connection's current stage began, and whether the server has answered in it.
    private float _stageStarted;
    private bool _isHandshaken;
    private bool _isAnswered;

    // Set by a handler to leave the rest of the received packets for the next frame.
    private bool mIsExpensivePacket;

    public delegate void NetEventDelegate(NetWorkService tcp);
    public delegate void NetErrorEventDelegate(NetWorkService tcp, NetErrorEvent error);

    /// <summary>Receives a packet; setting the flag leaves the rest for the next frame.</summary>
    public delegate void SysHandle(
        NetWorkService which,
        byte sid,
        byte fid,
        NetPacket packet,
        ref bool IsExpensivePacket
    );

    public uint ID { get; } = id;

    /// <summary>What a packet trace records of one packet.</summary>
    public sealed record PacketReport(byte sid, byte pid, int size, float timestamp, bool flag, decimal ticks);

    /// <summary>What <see cref="FakeLatencyUP"/> is holding back.</summary>
    internal Queue<NetPacket> DelayedPackets => mSendQueue;

    /// <summary>The number of the last packet made, sent or not.</summary>
    public int PackSeries { get; private set; }
    private long _maxBroadcastTime = 66;

    public long MaxBroadcastTime
    {
        get => _maxBroadcastTime;
        set => _maxBroadcastTime = value;
    }

    public float LastRecvTime { get; private set; }
    public float LastFakeLatencySended { get; private set; }
    public float LastFakeLatencyRecv { get; private set; }
    public string IPAddress => _mTcpService?.Address ?? "";
    public int Port => _mTcpService?.Port ?? 0;

    /// <summary>Replaces the connection. A failure arrives through <see cref="s_OnSocketError"/>.</summary>
    public void Connect(string address, int port)
    {
        Disconnect();
        _mTcpService = new NetTCP(ID)
        {
            OnConnectedCallback = _ => s_OnConnected?.Invoke(this),
            OnCommunicatedCallback = _ => s_OnCommunicated?.Invoke(this),
            OnErrorCallback = (ret, code, message, _) =>
                s_OnSocketError?.Invoke(this, new NetErrorEvent(ret, code, message)),
            OnDisconnectCallback = NetPoolManager.Instance().OnDisconnect,
            RecycleNetPacketHandler = RecycleNetPacket,
        };
        (_stageStarted, _isHandshaken, _isAnswered) = (Time.Real, false, false);
        _mTcpService.Connect(address, port);
    }

    public void Disconnect()
    {
        _mTcpService?.Disconnect();
        _mTcpService = null;
    }

    public NetPacket CreatePacket(byte sysId, byte msgId) =>
        NetPoolManager.Instance().GetNetPacket(sysId, msgId, ++PackSeries);

    /// <summary>Without a connection the packet is dropped.</summary>
    public void SendPacket(NetPacket packet)
    {
        if (FakeLatencyUP > 0)
            mSendQueue.Enqueue(packet);
        else
            _mTcpService?.SendSync(packet);
    }

    public void RecycleNetPacket(NetPacket packet) => NetPoolManager.Instance().RecycleNetPacket(packet);

    public void OnUpdate() => _UpdateNet();

    public void OnDestroy() => Disconnect();

    /// <summary>Does nothing: a lost connection is made again by a new <see cref="Connect"/>.</summary>
    public void CheckReconnect() { }

    /// <inheritdoc cref="CheckReconnect"/>
    public void ReConnect() { }

    private void _UpdateNet()
    {
        NetPoolManager.Instance().OwnSpeakerId = Framework.LocalSpeaker.Id;
        if (FakeLatencyUP > 0)
            SendPacketLantency();
        if (FakeLatencyDown > 0)
            BroadcastPacketLoopLantency();
        else
            BroadcastPacketLoop();
        CheckSilence();
    }

    // A server that accepts and then keeps silent would leave the player waiting for ever; once it has answered, the
    // game's heartbeat watches it.
    private void CheckSilence()
    {
        if (_isAnswered || _mTcpService is not { Socket: not null } connection)
            return;

        if (!_isHandshaken && connection.IsCommunicating)
            (_stageStarted, _isHandshaken) = (Time.Real, true);
        float limit = _isHandshaken ? AnswerTimeout : HandshakeTimeout;
        if (limit <= 0 || Time.Real - _stageStarted < limit)
            return;

        string stage = _isHandshaken ? "sent nothing after the handshake" : "not finished the handshake";
        connection.TimeOut(FormattableString.Invariant($"the server has {stage} in {limit:0.#} s"));
    }

    // The budget sums the whole milliseconds that each packet took, so one packet always goes out.
    private void BroadcastPacketLoop()
    {
        int spent = 0;
        while (spent < MAX_TIME_SLICE)
        {
            int started = Time.Milliseconds;
            if (!BroadcastPacket())
                return;
            spent += Time.Milliseconds - started;
        }
    }

    private void BroadcastPacketLoopLantency()
    {
        if (Time.Now - LastFakeLatencyRecv < FakeLatencyDown)
            return;
        LastFakeLatencyRecv = Time.Now;
        BroadcastPacket();
    }

    private void SendPacketLantency()
    {
        if (Time.Now - LastFakeLatencySended < FakeLatencyUP || !mSendQueue.TryDequeue(out NetPacket? packet))
            return;
        _mTcpService?.SendSync(packet);
        LastFakeLatencySended = Time.Now;
    }

    /// <summary>Hands out the oldest packet, and tells whether another may follow in this frame.</summary>
    private bool BroadcastPacket()
    {
        if (NetPoolManager.Instance().GetRecvPacket() is not { } packet)
            return false;

        LastRecvTime = Time.Now;
        _isAnswered = true;
        mIsExpensivePacket = false;
        try
        {
            OnRecvPacketHandler?.Invoke(this, packet.SysId, packet.MsgId, packet, ref mIsExpensivePacket);
        }
        catch (Exception error)
        {
            // A server can make a handler fail on every message it sends, so only the first failure keeps its stack.
            RepeatedLog.Write(
                LogKind.Exception,
                $"handler {packet.SysId} {packet.MsgId} {error.GetType().Name}",
                $"The handler failed on message {packet.SysId}.{packet.MsgId}: {error.GetType().Name}: {error.Message}",
                error.StackTrace ?? ""
            );
            mIsExpensivePacket = true;
        }
        RecycleNetPacket(packet);
        return !mIsExpensivePacket;
    }
}
