/*
 * Reads what the client sends and takes it through three stages: a greeting that settles the key,
 * a proof that the client has the same key, then frames handed to the server. Bytes gather in
 * _incoming until a stage can use them, so it does not matter how the stream is split. _key and
 * IsReady select the stage. Invalid data is reported and closes the session.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Corvid.SampleServer;

// Each stage answers how many bytes it used, and 0 while it needs more.
public sealed partial class Session
{
    private readonly List<byte> _incoming = [];
    private int? _key;

    /// <summary>Whether the client has proved the key.</summary>
    public bool IsReady { get; private set; }

    internal void Receive()
    {
        Span<byte> chunk = stackalloc byte[4096];
        while (!IsClosed && !IsStalled)
        {
            int count = _socket.Receive(chunk, SocketFlags.None, out SocketError error);
            if (error == SocketError.WouldBlock)
                return;
            // A count of 0 means the client has closed or the socket failed; the loop then ends on
            // IsClosed.
            if (count == 0)
                Close();
            if (IsDeaf)
                continue;
            _incoming.AddRange(chunk[..count]);
            TakeIncoming();
        }
    }

    private static byte[] BytesOf(int value)
    {
        var bytes = new byte[sizeof(int)];
        WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private void TakeIncoming()
    {
        try
        {
            // The span is taken anew each round because RemoveRange shifts the list, and IsClosed
            // is tested again because handling a frame may close the session.
            while (!IsClosed && Take(CollectionsMarshal.AsSpan(_incoming)) is > 0 and int used)
                _incoming.RemoveRange(0, used);
        }
        catch (InvalidDataException fault)
        {
            _server.Report(fault.Message);
            Close();
        }
    }

    private int Take(ReadOnlySpan<byte> bytes) =>
        _key is not { } key ? TakeGreeting(bytes)
        : IsReady ? TakeFrame(bytes, key)
        : TakeProof(bytes, key);

    private int TakeGreeting(ReadOnlySpan<byte> bytes)
    {
        byte[] preamble = Encoding.ASCII.GetBytes($"tgw_l7_forward\r\nHost:127.0.0.1:{_server.Port}\r\n\r\n");
        // Compares only what has arrived, so a wrong byte fails at once while a short but matching
        // start waits.
        Framing.Require(bytes.CommonPrefixLength(preamble) == Math.Min(bytes.Length, preamble.Length), "preamble");
        if (bytes.Length < preamble.Length + sizeof(int))
            return 0;

        int salt = Random.Shared.Next(1, int.MaxValue);
        // With salt 5, client number 3 and addend 10, the key is (5 ^ 3) + 10 = 16.
        _key = (salt ^ ReadInt32LittleEndian(bytes[preamble.Length..])) + _server.Options.KeyAddend;
        // Send would drop this, as IsReady is still false.
        SendRaw([.. BytesOf(salt), .. AfterSalt]);
        return preamble.Length + sizeof(int);
    }

    private int TakeProof(ReadOnlySpan<byte> bytes, int key)
    {
        if (bytes.Length < sizeof(ushort))
            return 0;
        Framing.Require(ReadUInt16LittleEndian(bytes) == Framing.Checksum(BytesOf(key)), "key checksum");
        IsReady = true;
        return sizeof(ushort);
    }

    private int TakeFrame(ReadOnlySpan<byte> bytes, int key)
    {
        ReadOnlySpan<byte> body = Framing.CheckedBody(bytes, key, _server.Options.HeadSum);
        // A complete body has at least six bytes, so empty can only mean incomplete.
        if (body.IsEmpty)
            return 0;
        _server.Handle(this, body[4], body[5], new MessageReader(body[Framing.BodyPrefixSize..].ToArray()));
        return Framing.HeaderSize + body.Length;
    }
}
