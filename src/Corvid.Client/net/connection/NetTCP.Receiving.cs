using System.Net.Sockets;
using CorvidCommon;
using static System.Buffers.Binary.BinaryPrimitives;
using static NetWorkUnit.NetBitStream;

namespace NetWorkUnit;

public sealed partial class NetTCP
{
    /// <summary>The receive buffer's size for new connections; it doubles when a frame does not fit.</summary>
    public static int MAX_RECV_BUFF = 0x40000;

    private static int last_sid;
    private static int last_pid;
    private static int last_size;

    private byte[] _mRecvBuff = new byte[MAX_RECV_BUFF];

    // How many bytes of an incomplete frame, or salt, wait at the front of the buffer.
    private int _mNextOffset;

    public enum ReadNetPackCode
    {
        eOK = 0,
        eReadNext = 1,
        eNeedMergePackage = 2,
        eError = 3,
    }

    private static ReadOnlySpan<byte> Tag => [NetPacket.TAG_VALUE & 0xFF, NetPacket.TAG_VALUE >> 8];

    /// <summary>Cuts one frame. Afterwards <paramref name="start"/> is the first byte that is still wanted.</summary>
    private static ReadNetPackCode ReadNetPack(ReadOnlySpan<byte> buffer, ref int start)
    {
        if (buffer.Length - start < Tag.Length)
            return start == buffer.Length ? ReadNetPackCode.eOK : ReadNetPackCode.eNeedMergePackage;

        int skipped = buffer[start..].IndexOf(Tag);
        if (skipped < 0)
        {
            RepeatedLog.Error(
                "no header TAG_VALUE",
                $"NetPacket no header TAG_VALUE found skip [{buffer.Length}] bytes last_sid={last_sid} last_pid={last_pid} last_size={last_size} startIndex={start}"
            );
            start = buffer[^1] == Tag[0] ? buffer.Length - 1 : buffer.Length;
            return ReadNetPackCode.eError;
        }

        start += skipped;
        ReadOnlySpan<byte> rest = buffer[start..];
        if (rest.Length < HEADER_LENGTH)
            return ReadNetPackCode.eNeedMergePackage;
        // The server's length is 16 bits wide; the two bytes after it and the checksums are its own and stay unread.
        int length = ReadUInt16LittleEndian(rest[DATALEN_OFFSET..]);
        int frameSize = HEADER_LENGTH + length;
        if (rest.Length < frameSize)
            return ReadNetPackCode.eNeedMergePackage;

        if (!QueueFrame(rest[..frameSize]))
            return ReadNetPackCode.eError;
        start += frameSize;
        return ReadNetPackCode.eReadNext;
    }

    /// <summary>False when the receive queue is full, so that the frame is lost.</summary>
    private static bool QueueFrame(ReadOnlySpan<byte> frame)
    {
        if (frame[HEADER_LENGTH..] is not [var sysId, var msgId, ..])
        {
            RepeatedLog.Error("has no ids", $"NetPacket body of {frame.Length - HEADER_LENGTH} bytes has no ids, skip");
            return true;
        }
        (last_sid, last_pid, last_size) = (sysId, msgId, frame.Length);
        return NetPoolManager.Instance().AddRecvFrame(frame);
    }

    private async Task Receive(Socket socket)
    {
        try
        {
            while (true)
            {
                Memory<byte> free;
                lock (_mRecvLocker)
                    free = _mRecvBuff.AsMemory(_mNextOffset);
                // The main thread hands out what waits at its own pace. While the queue could not take what one read
                // may bring, the socket is left unread, so that the server is held back and no frame is lost.
                while (!NetPoolManager.Instance().HasRoomFor(_mNextOffset + free.Length))
                {
                    if (!IsCurrent(socket))
                        return;
                    await Task.Delay(RoomWaitMilliseconds);
                }
                int count = await socket.ReceiveAsync(free);
                if (count <= 0)
                    break;
                if (!ReceiveBody(socket, count))
                    return;
            }
            Fail(socket, NetRet.NS_RET_RECV_REMOTE_CLOSE, SocketError.SocketError, "closed");
        }
        catch (Exception error)
        {
            Fail(socket, NetRet.NS_RET_RECV_END_ERROR, CodeOf(error), error.Message, "Recv Error:");
        }
    }

    // How long the receiving waits before it looks again for room in the queue.
    private const int RoomWaitMilliseconds = 5;

    private bool IsCurrent(Socket socket)
    {
        lock (_mConnLocker)
            return socket == Socket;
    }

    /// <summary>False when the connection is no longer this socket's, so that its receiving ends.</summary>
    private bool ReceiveBody(Socket socket, int count)
    {
        lock (_mConnLocker)
        {
            if (socket != Socket)
                return false;
            Interlocked.Add(ref S_DOWNLOADED, count);
            lock (_mRecvLocker)
                ProcessNetMsg(_mRecvBuff.AsSpan(0, _mNextOffset + count));
            if (!NetPoolManager.Instance().IsOverflowed)
                return true;
            // The frames after a lost one would be read as though it had come: the stream is broken, and only a new
            // connection, whose server describes the world afresh, puts the client right again.
            Fail(
                socket,
                NetRet.NS_RET_RECV_BUFFER_FULLED,
                SocketError.NoBufferSpaceAvailable,
                $"the server sent more than the {NetPoolManager.MaxWaitingBytes} bytes that may wait to be handled",
                "Recv Error:"
            );
            return false;
        }
    }

    /// <summary>Cuts what has come into frames and keeps the bytes of an incomplete one at the front.</summary>
    private void ProcessNetMsg(Span<byte> received)
    {
        int start = _mState == NetStatus.NS_ENCRYACK ? RecvSalt(received) : 0;
        while (_mState == NetStatus.NS_COMMU && ReadNetPack(received, ref start) == ReadNetPackCode.eReadNext) { }
        if (NetPoolManager.Instance().IsOverflowed)
            return;

        received[start..].CopyTo(_mRecvBuff);
        _mNextOffset = received.Length - start;
        if (_mNextOffset < _mRecvBuff.Length)
            return;

        MAX_RECV_BUFF = _mRecvBuff.Length * 2;
        Array.Resize(ref _mRecvBuff, MAX_RECV_BUFF);
        EngineLog.Warning($"RecvBuff is full enlarging recv buff to {MAX_RECV_BUFF}");
    }
}
