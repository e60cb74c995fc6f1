using System.Net.Sockets;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace NetWorkUnit;

// The client sends the gateway's preamble and a salt, the server answers with its salt, and the client proves the key
// with its checksum.
public sealed partial class NetTCP
{
    private int _mSalt;

    private bool BeginHandshake(Socket socket)
    {
        lock (_mConnLocker)
        {
            if (socket != Socket)
                return false;
            _mState = NetStatus.NS_CONNECT;
            Guard.Each(OnConnectedCallback, ID, static (call, x) => call(x));
            _mState = NetStatus.NS_ENCRYREQ;
            SetSafe(socket);
            _mState = NetStatus.NS_ENCRYACK;
            return true;
        }
    }

    private void SetSafe(Socket socket)
    {
        SendAll(socket, Encoding.ASCII.GetBytes($"tgw_l7_forward\r\nHost:{Address}:{Port}\r\n\r\n"));
        _mSalt = Utils.GetTime();
        Span<byte> salt = stackalloc byte[sizeof(int)];
        WriteInt32LittleEndian(salt, _mSalt);
        SendAll(socket, salt);
    }

    /// <summary>Finishes the handshake once the whole salt has come, and returns how many bytes that used.</summary>
    private int RecvSalt(ReadOnlySpan<byte> received)
    {
        if (received.Length < sizeof(int))
            return 0;

        Encoder.SetSelfSalt(ReadInt32LittleEndian(received));
        Encoder.SetTargetSalt(_mSalt);
        Span<byte> proof = stackalloc byte[sizeof(ushort)];
        WriteUInt16LittleEndian(proof, Encoder.GetKeyCRC());
        if (DOSendSync(proof))
        {
            _mState = NetStatus.NS_COMMU;
            OnCommunicatedCallback?.Invoke(ID);
        }
        return sizeof(int);
    }
}
