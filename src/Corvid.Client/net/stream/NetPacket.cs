using System.Net.Sockets;

namespace NetWorkUnit;

/// <summary>One message: a frame header and a body. Packets are pooled, so a handler may read one only during its call.</summary>
public sealed class NetPacket : NetBitStream
{
    public const int TAG_VALUE = 0xCCEE;
    public const ushort OPERATION_NONE = 0;
    public const ushort OPERATION_SEND = 0;
    public const ushort OPERATION_RECV = 0;

    public NetPacket() => InitBuffer();

    /// <summary>What stands in the header check's place while that is worked out; the server has the same value.</summary>
    public static ushort HEAD_SUM => (ushort)AppDataModel.AppConfig_GetInt("net.headSum", 23130);

    private ushort _mOperation;
    public byte SysId;
    public byte MsgId;
    public int PackSeries;

    /// <summary>The channel that a script named; it does not reach the wire.</summary>
    public int ChannelIndex;

    /// <summary>The socket that an asynchronous send is bound to.</summary>
    public Socket? socket;

    public ushort Operation
    {
        get => _mOperation;
        set => _mOperation = value;
    }

    /// <summary>Begins an outgoing body; the message's fields follow.</summary>
    public void InitWrite(byte sysId, byte msgId, int packSeries)
    {
        _mIsWrite = true;
        WriteInt(packSeries);
        _BeginWrite(sysId, msgId);
        SysId = sysId;
        MsgId = msgId;
    }

    public void _BeginWrite(byte sysId, byte msgId)
    {
        WriteByte(sysId);
        WriteByte(msgId);
    }

    /// <summary>Fills the header and enciphers its two checksums, right before sending.</summary>
    public void Packet(Encrypt encrypt)
    {
        WriteIntInHead(TAG_VALUE, TAG_OFFSET);
        WriteIntInHead(_mDataLength, DATALEN_OFFSET);
        WriteUShortInHead(Encrypt.CRC16Range(_mBytes, HEADER_LENGTH, _mDataLength), DATASUM_OFFSET);
        WriteUShortInHead(HEAD_SUM, HDRSUM_OFFSET);
        WriteUShortInHead(Encrypt.CRC16(_mBytes, HEADER_LENGTH), HDRSUM_OFFSET);
        encrypt.EncodeRange(_mBytes, DATASUM_OFFSET, ENCODE_PART_SIZE, _mBytes);
    }

    /// <summary>Takes in a received frame and leaves the cursor at the message's first field.</summary>
    public void UnPacket(ReadOnlySpan<byte> buff, int startIndex, int pack_size, int data_len)
    {
        CopyFrom(buff, startIndex, pack_size);
        UseStorage(_mBytes, data_len);
        SysId = _GetSysId();
        MsgId = _GetMsgId();
    }

    public void CopyFrom(ReadOnlySpan<byte> buff, int startIndex, int dataLen) =>
        CopyBytes(buff.Slice(startIndex, dataLen));

    /// <summary>Reads the series and the ids back from an outgoing body.</summary>
    public void Unwind()
    {
        _mDataPtr = 0;
        PackSeries = ReadInt();
        SysId = _GetSysId();
        MsgId = _GetMsgId();
    }

    public byte _GetSysId() => ReadByte();

    public byte _GetMsgId() => ReadByte();

    public byte[] GetData() => _mBytes;

    /// <summary>Makes the whole array the storage, whatever the range.</summary>
    public void SetBuffer(byte[] bts, int start_index, int size) => _mBytes = bts;

    /// <summary>Reads as many elements as the message announced; a count that the body cannot hold is an over-read.</summary>
    public List<T> ReadList<T>(int count, Func<NetPacket, T> readElement)
    {
        _CanRead(count);
        var list = new List<T>(Math.Max(count, 0));
        for (int index = 0; index < count; index++)
            list.Add(readElement(this));
        return list;
    }

    public override void reset()
    {
        Operation = OPERATION_NONE;
        SysId = 0;
        MsgId = 0;
        socket = null;
        base.reset();
    }

    protected override bool _CanRead(int readLen) =>
        Holds(readLen)
            ? true
            : throw new InvalidDataException(
                $"read excess sys={SysId} func={MsgId} read={readLen} where={_mDataPtr} size={_mDataLength} arg=-1"
            );
}
