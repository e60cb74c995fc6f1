using CorvidCommon;
using GameLogic;

namespace NetWorkUnit;

/// <summary>The pool of packets, and the locked queue through which received ones pass from the socket's threads to the main thread.</summary>
public sealed class NetPoolManager : Singleton<NetPoolManager>
{
    private Queue<NetPacket> mRecvPacketsQueue = [];
    private readonly Queue<NetPacket> _mSendPackets = [];
    private readonly Queue<NetPacket> _mNetPacketPool = [];
    private const byte _MAX_PACKET_POOL = 32;
    private static readonly Lock Locker = new();

    // Frames beyond this many wait as bytes, so that a burst needs no more packets than the pool keeps.
    private const int MaxQueuedPackets = _MAX_PACKET_POOL / 2;

    // The bytes that received frames may take while they wait for the main thread. Beyond it a server is flooding the
    // client faster than it can handle, and the oldest frames are dropped.
    private const int MaxWaitingBytes = 16 << 20;

    private readonly FrameBacklog _backlog = new();
    private readonly WaitingLeaves _leaves = new();
    private readonly WaitingArrivals _arrivals = new();
    private volatile int _knownEntities;

    /// <summary>
    /// The entities that the registry holds, as the main thread last set it. An arrival that would take these and the
    /// arrivals waiting past the registry's limit is dropped as it comes in, so that a flood neither waits in memory
    /// nor holds up the messages behind it while it is refused one a frame.
    /// </summary>
    public int KnownEntities
    {
        get => _knownEntities;
        set => _knownEntities = value;
    }

    /// <summary>The received messages that bring an entity into view and wait to be handed out.</summary>
    public int WaitingArrivalCount
    {
        get
        {
            lock (Locker)
                return _arrivals.Count;
        }
    }

    public int SendPacketSize => _mSendPackets.Count;
    public int PacketPoolSize => _mNetPacketPool.Count;
    public int RecvPacketSize => mRecvPacketsQueue.Count + _backlog.Count;

    public void AllocRecvQueue()
    {
        lock (Locker)
        {
            mRecvPacketsQueue = [];
            _backlog.Clear();
            _leaves.Clear();
            _arrivals.Clear();
        }
    }

    public NetPacket GetNetPacket()
    {
        lock (Locker)
            return TakeFree();
    }

    public NetPacket GetNetPacket(byte sysId, byte msgId, int packSeries)
    {
        NetPacket packet = GetNetPacket();
        packet.InitWrite(sysId, msgId, packSeries);
        return packet;
    }

    public void RecycleNetPacket(NetPacket packet)
    {
        packet.reset();
        lock (Locker)
        {
            if (_mNetPacketPool.Count < _MAX_PACKET_POOL)
                _mNetPacketPool.Enqueue(packet);
        }
    }

    /// <summary>Queues a copy of a whole frame, whose body holds at least the two ids.</summary>
    public void AddRecvFrame(ReadOnlySpan<byte> frame)
    {
        lock (Locker)
        {
            if (RefusesArrival(frame))
                return;
            _leaves.Add(frame);
            _arrivals.Add(frame);
            if (_backlog.Count == 0 && mRecvPacketsQueue.Count < MaxQueuedPackets)
            {
                mRecvPacketsQueue.Enqueue(Unpack(frame));
                return;
            }
            while (_backlog.Count > 0 && _backlog.Length + frame.Length > MaxWaitingBytes)
            {
                ReadOnlySpan<byte> dropped = _backlog.Dequeue();
                _leaves.Remove(dropped);
                _arrivals.Remove(dropped);
                RepeatedLog.Warning(
                    "receive queue full",
                    $"The receive queue is full with {MaxWaitingBytes} bytes waiting: dropped the oldest frame"
                );
            }
            _backlog.Enqueue(frame);
        }
    }

    public void AddRecvPacket(NetPacket packet, int index = 0)
    {
        packet.Operation = NetPacket.OPERATION_RECV;
        lock (Locker)
        {
            while (_backlog.Count > 0)
                mRecvPacketsQueue.Enqueue(Unpack(_backlog.Dequeue()));
            _leaves.Add(FrameOf(packet));
            _arrivals.Add(FrameOf(packet));
            mRecvPacketsQueue.Enqueue(packet);
        }
    }

    /// <summary>The oldest received packet, or null.</summary>
    public NetPacket? GetRecvPacket(int index = 0)
    {
        NetPacket? packet;
        lock (Locker)
        {
            if (!mRecvPacketsQueue.TryDequeue(out packet) && _backlog.Count > 0)
                packet = Unpack(_backlog.Dequeue());
            if (packet is not null)
            {
                _leaves.Remove(FrameOf(packet));
                _arrivals.Remove(FrameOf(packet));
            }
        }
        if (packet is not null)
            NetTCP.LogPacket?.Invoke(0, packet);
        return packet;
    }

    /// <summary>
    /// True while a received message that says the entity of this handle leaves view waits to be handed out, behind
    /// whatever is being handled now.
    /// </summary>
    public bool IsLeaveWaiting(long handle)
    {
        lock (Locker)
            return _leaves.Contains(handle);
    }

    public void AddSendPacket(NetPacket packet)
    {
        packet.Operation = NetPacket.OPERATION_SEND;
        lock (Locker)
            _mSendPackets.Enqueue(packet);
    }

    public NetPacket? GetSendPacket()
    {
        lock (Locker)
            return _mSendPackets.TryDequeue(out NetPacket? packet) ? packet : null;
    }

    /// <summary>Drops whatever waits, so that nothing of an old connection is handed out.</summary>
    public void OnDisconnect()
    {
        lock (Locker)
        {
            _mSendPackets.Clear();
            mRecvPacketsQueue.Clear();
            _backlog.Clear();
            _leaves.Clear();
            _arrivals.Clear();
        }
    }

    public void OnRelease() => OnDisconnect();

    // Called under the lock. The log line counts what it drops in the lines that repeat it.
    private bool RefusesArrival(ReadOnlySpan<byte> frame)
    {
        int known = _knownEntities;
        if (_arrivals.Count + known < EntityManager.MaxEntities || !WaitingArrivals.IsArrival(frame))
            return false;
        ReadOnlySpan<byte> ids = frame[NetBitStream.HEADER_LENGTH..];
        RepeatedLog.Warning(
            "arrivals dropped",
            $"too many entities: {known} are known and {_arrivals.Count} wait to be made, so a message {ids[0]} {ids[1]} that brings one more into view is dropped"
        );
        return true;
    }

    private NetPacket TakeFree() => _mNetPacketPool.TryDequeue(out NetPacket? packet) ? packet : new NetPacket();

    private static ReadOnlySpan<byte> FrameOf(NetPacket packet) => packet.GetData().AsSpan(0, packet.PackageLength);

    private NetPacket Unpack(ReadOnlySpan<byte> frame)
    {
        NetPacket packet = TakeFree();
        packet.UnPacket(frame, 0, frame.Length, frame.Length - NetBitStream.HEADER_LENGTH);
        return packet;
    }
}
