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
        return Frame(pack) && DOSendAsync(pack, pack.PackageLength, isOwnPacket: false);
    }

    /// <summary>Sends bytes as they are, without a frame, through a packet of the pool.</summary>
    public bool SendAsync(byte[] bts, int size)
    {
        NetPacket pack = NetPoolManager.Instance().GetNetPacket();
        pack.CopyFrom(bts, 0, size);
        return DOSendAsync(pack, size, isOwnPacket: true);
    }

    // A refused send is the link failing, which the caller reports once, as the connection's one failure; when the link
    // has failed already it is not reported again. So it is noted here only as information, never as an error of its
    // own: a send into a socket just reset by the server would otherwise tell of the same loss twice.
    private static void SendAll(Socket socket, ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            int count = socket.Send(bytes, SocketFlags.None, out SocketError code);
            if (code != SocketError.Success)
            {
                EngineLog.Info("SocketError code:" + code);
                throw new SocketException((int)code, $"SocketError code:{code}");
            }
            if (count < 1)
            {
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

    /// <summary>
    /// False when the send could not begin: with no connected socket the packet is left alone, unless the connection
    /// took it from the pool itself; a socket that refuses the send at once hands it on as a finished send does.
    /// </summary>
    private bool DOSendAsync(NetPacket pack, int length, bool isOwnPacket)
    {
        lock (_mSendLocker)
        {
            if (Socket is not { Connected: true } socket)
            {
                if (isOwnPacket)
                    NetPoolManager.Instance().RecycleNetPacket(pack);
                return false;
            }
            ValueTask<int> sending;
            try
            {
                sending = socket.SendAsync(pack.BYTES.AsMemory(0, length));
                // A send that fails before it is under way is a failed start, as one that throws is.
                if (sending.IsFaulted)
                    sending.GetAwaiter().GetResult();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                Fail(socket, NetRet.NS_RET_SEND_BEGIN_ERROR, SocketError.Success, error.Message, "Send Error:");
                RecycleNetPacketHandler?.Invoke(pack);
                return false;
            }
            pack.socket = socket;
            _ = FinishAndRecycle(socket, pack, sending);
            return true;
        }
    }

    private async Task FinishAndRecycle(Socket socket, NetPacket pack, ValueTask<int> sending)
    {
        try
        {
            Interlocked.Add(ref S_UPLOADED, await sending);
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
