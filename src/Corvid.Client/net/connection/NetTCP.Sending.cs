using System.Net.Sockets;

namespace NetWorkUnit;

public sealed partial class NetTCP
{
    /// <summary>Frames and sends a packet on this thread, then returns it to the pool. False when it was not sent whole.</summary>
    public bool SendSync(NetPacket pack)
    {
        if (_mState != NetStatus.NS_COMMU || !Frame(pack))
            return false;
        bool sent = DOSendSync(pack.BYTES.AsSpan(0, pack.PackageLength));
        NetPoolManager.Instance().RecycleNetPacket(pack);
        return sent;
    }

    public bool SendToSrv(NetPacket pack) => SendSync(pack);

    public bool SendAsync(NetPacket pack)
    {
        if (_mState != NetStatus.NS_COMMU)
        {
            EngineLog.Error($"NetTCP not ready NetPacket {pack.SysId} {pack.MsgId} skip");
            return false;
        }
        return Frame(pack) && DOSendAsync(pack, pack.PackageLength);
    }

    /// <summary>Sends bytes as they are, without a frame.</summary>
    public bool SendAsync(byte[] bts, int size)
    {
        NetPacket pack = NetPoolManager.Instance().GetNetPacket();
        pack.CopyFrom(bts, 0, size);
        return DOSendAsync(pack, size);
    }

    private static void SendAll(Socket socket, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            int count = socket.Send(bytes, SocketFlags.None, out SocketError code);
            if (code != SocketError.Success)
            {
                EngineLog.Error("SocketError code:");
                EngineLog.Info("SocketError code:" + code);
                throw new SocketException((int)code, $"SocketError code:{code}");
            }
            if (count < 1)
            {
                EngineLog.Error("SocketError sendsize:");
                EngineLog.Info("SocketError sendsize:" + count);
                throw new SocketException((int)SocketError.SocketError, $"SocketError sendsize:{count}");
            }
            Interlocked.Add(ref S_UPLOADED, count);
            bytes = bytes[count..];
        }
    }

    private bool Frame(NetPacket pack)
    {
        if (!pack.IsValid)
        {
            EngineLog.Error($"NetPacket {pack.SysId} {pack.MsgId} does not fit a frame and is not sent");
            NetPoolManager.Instance().RecycleNetPacket(pack);
            return false;
        }
        pack.Packet(Encoder);
        return true;
    }

    private bool DOSendSync(ReadOnlySpan<byte> bytes)
    {
        if (Socket is not { } socket)
            return false;
        try
        {
            SendAll(socket, bytes);
            return true;
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Fail(socket, NetRet.NS_RET_SEND_BEGIN_ERROR, SocketError.Success, error.Message, "Send Error:", true);
            return false;
        }
    }

    // Sends begun from several threads go out in the order in which they were begun.
    private readonly Lock _mSendLocker = new();

    private bool DOSendAsync(NetPacket pack, int length)
    {
        lock (_mSendLocker)
        {
            if (Socket is not { Connected: true } socket)
                return false;
            pack.socket = socket;
            _ = SendAndRecycle(socket, pack, length);
            return true;
        }
    }

    private async Task SendAndRecycle(Socket socket, NetPacket pack, int length)
    {
        try
        {
            Interlocked.Add(ref S_UPLOADED, await socket.SendAsync(pack.BYTES.AsMemory(0, length)));
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            Fail(socket, NetRet.NS_RET_SEND_END_ERROR, CodeOf(error), error.Message, "SendCallback Error:");
        }
        pack.socket = null;
        RecycleNetPacketHandler?.Invoke(pack);
    }

    /// <summary>A network stream over the connection's socket that carries one packet along.</summary>
    public sealed class NetPacketStream(Socket socket, NetPacket packet) : NetworkStream(socket)
    {
        public readonly NetPacket _netPacket = packet;
    }
}
