using System.Net;
using System.Net.Sockets;

namespace NetWorkUnit;

/// <summary>
/// One TCP connection to the game server, made for one connect attempt. It connects and receives on worker threads,
/// where its callbacks run too, and ends with at most one error.
/// </summary>
public sealed partial class NetTCP(uint id = 0)
{
    public static int S_DOWNLOADED;
    public static int S_UPLOADED;

    /// <summary>In seconds; the game's heartbeat measures it.</summary>
    public static uint S_LATENCY;
    public static int s_RECV_TIMEOUT = 300_000;
    public static int s_SEND_TIMEOUT = 1000;

    // Held while the socket is made or closed, and also around the receive lock while received bytes are handled, so
    // that nothing of this connection is queued or reported once Disconnect has returned.
    private readonly Lock _mConnLocker = new();

    // Guards the receive buffer, the bytes kept at its front and the frame cutting. Taken alone or inside the
    // connection lock, never around it.
    private readonly Lock _mRecvLocker = new();
    private volatile NetStatus _mState;

    public delegate void OnConnected(uint id);
    public delegate void OnCommunicated(uint id);
    public delegate void OnDisconnect();
    public delegate void OnError(NetRet ret, SocketError code, string errormsg, uint id);
    public delegate void LogPacketDelegate(int flag, NetPacket? packet);

    /// <summary>For diagnostics: hears (-1, null) at every connect and (0, packet) for every packet that is handed out.</summary>
    public static LogPacketDelegate? LogPacket { get; set; }

    /// <summary>The owning service's id, handed to every callback.</summary>
    public readonly uint ID = id;

    public OnConnected? OnConnectedCallback { get; set; }
    public OnCommunicated? OnCommunicatedCallback { get; set; }
    public OnDisconnect? OnDisconnectCallback { get; set; }
    public OnError? OnErrorCallback { get; set; }
    public RecycleNetPacketDelegate? RecycleNetPacketHandler { get; set; }
    public string Address { get; private set; } = "";
    public int Port { get; private set; }
    public Encrypt Encoder { get; } = new();
    public Socket? Socket { get; private set; }
    public bool Status => Socket is { Connected: true };

    /// <summary>Whether the handshake is done, so that frames go both ways.</summary>
    internal bool IsCommunicating => _mState == NetStatus.NS_COMMU;

    /// <summary>Starts to connect. The address must be an IP literal: no name is looked up.</summary>
    public bool Connect(string address, int remotePort)
    {
        if (Status)
            return true;

        lock (_mConnLocker)
        {
            try
            {
                Address = address;
                Port = remotePort;
                _mNextOffset = 0;
                var server = new IPEndPoint(IPAddress.Parse(address), remotePort);
                Socket?.Dispose();
                Socket socket = Socket = new Socket(server.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
                socket.SendTimeout = s_SEND_TIMEOUT;
                socket.ReceiveTimeout = s_RECV_TIMEOUT;
                socket.NoDelay = true;
                LogPacket?.Invoke(-1, null);
                _ = Task.Run(() => Run(socket, server));
                return true;
            }
            catch (Exception error)
            {
                Disconnect();
                SetError(NetRet.NS_RET_CONNECT_BEGIN_ERROR, SocketError.SocketError, error.Message, ID);
                return false;
            }
        }
    }

    public void Disconnect()
    {
        lock (_mConnLocker)
        {
            _mState = NetStatus.NS_NONE;
            Close(Socket);
            Socket = null;
            _mNextOffset = 0;
            OnDisconnectCallback?.Invoke();
        }
    }

    // A connection that is dropped without a disconnect still lets go of its socket.
    ~NetTCP() => Socket?.Dispose();

    public void SetError(NetRet ret, SocketError code, string msg, uint id) =>
        OnErrorCallback?.Invoke(ret, code, msg, id);

    /// <summary>Ends a connection whose server has kept silent too long, as any failed connection ends.</summary>
    internal void TimeOut(string message)
    {
        if (Socket is { } socket)
            Fail(
                socket,
                IsCommunicating ? NetRet.NS_RET_RECV_END_ERROR : NetRet.NS_RET_CONNECT_END_ERROR,
                SocketError.TimedOut,
                message
            );
    }

    private static SocketError CodeOf(Exception error) =>
        (error as SocketException)?.SocketErrorCode ?? SocketError.SocketError;

    private static void Close(Socket? socket)
    {
        try
        {
            if (socket is { Connected: true })
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException error)
        {
            EngineLog.Info("Disconnect Error:" + error.Message);
        }
        socket?.Dispose();
    }

    private async Task Run(Socket socket, IPEndPoint server)
    {
        try
        {
            await socket.ConnectAsync(server);
            if (!BeginHandshake(socket))
                return;
        }
        catch (Exception error)
        {
            Fail(socket, NetRet.NS_RET_CONNECT_END_ERROR, CodeOf(error), error.Message);
            return;
        }
        await Receive(socket);
    }

    /// <summary>Ends the connection with an error, unless it was closed on this side or has failed already.</summary>
    private void Fail(
        Socket socket,
        NetRet ret,
        SocketError code,
        string message,
        string? warning = null,
        bool alsoAsInfo = false
    )
    {
        lock (_mConnLocker)
        {
            if (socket != Socket)
                return;
            Disconnect();
            if (alsoAsInfo)
                EngineLog.Info(warning + message);
            if (warning is not null)
                EngineLog.Warning(warning + message);
            SetError(ret, code, message, ID);
        }
    }
}
