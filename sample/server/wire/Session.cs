using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Corvid.SampleServer;

/// <summary>One client's connection. What is sent to it goes out together at the end of the server's step.</summary>
public sealed partial class Session
{
    private readonly GameServer _server;
    private readonly Socket _socket;
    private readonly List<byte> _outgoing = [];
    private readonly Dictionary<Type, object> _states = [];

    internal Session(GameServer server, Socket socket)
    {
        (_server, _socket) = (server, socket);
        socket.Blocking = false;
        socket.NoDelay = true;
    }

    public bool IsClosed { get; private set; }

    /// <summary>For tests: the most bytes that one step writes, which splits frames.</summary>
    public int WriteLimit { get; set; } = int.MaxValue;

    /// <summary>For tests: while set, nothing is read or written.</summary>
    public bool IsStalled { get; set; }

    /// <summary>
    /// For tests: while set, what the client sends is read and thrown away, and what is sent to it still goes out, as
    /// over a link that carries one way only.
    /// </summary>
    public bool IsDeaf { get; set; }

    /// <summary>For tests: while set, what the client sends is read and answered, and the answers wait to be written.</summary>
    public bool IsHoldingAnswers { get; set; }

    /// <summary>For tests: bytes that follow the server's salt in the same write.</summary>
    public byte[] AfterSalt { get; set; } = [];

    public int UnsentBytes => _outgoing.Count;

    /// <summary>What a feature keeps for this client, made at first use.</summary>
    public T State<T>()
        where T : class, new() =>
        (T)(CollectionsMarshal.GetValueRefOrAddDefault(_states, typeof(T), out _) ??= new T());

    /// <summary>Does nothing before the handshake is done, so a feature may send to every session.</summary>
    public void Send(Message message)
    {
        if (IsReady)
            SendRaw(message.ToFrame());
    }

    public void SendRaw(ReadOnlySpan<byte> bytes) => _outgoing.AddRange(bytes);

    /// <summary>Closes in order, at once.</summary>
    public void Close()
    {
        IsClosed = true;
        _socket.Dispose();
    }

    /// <summary>Breaks the connection, as a crashed server does.</summary>
    public void Reset()
    {
        _socket.LingerState = new LingerOption(enable: true, seconds: 0);
        _socket.Close(0);
        IsClosed = true;
    }

    internal void Flush()
    {
        if (IsClosed || IsStalled || IsHoldingAnswers || _outgoing.Count == 0)
            return;
        int sent = _socket.Send(
            CollectionsMarshal.AsSpan(_outgoing)[..Math.Min(WriteLimit, _outgoing.Count)],
            SocketFlags.None,
            out SocketError error
        );
        _outgoing.RemoveRange(0, sent);
        if (error is not (SocketError.Success or SocketError.WouldBlock))
            Close();
    }
}
