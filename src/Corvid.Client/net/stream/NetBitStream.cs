using System.Text;

namespace NetWorkUnit;

/// <summary>
/// The growable little-endian buffer under every message and record file. Its storage keeps room for a frame header;
/// the cursor and the data length count from the end of that header.
/// </summary>
public partial class NetBitStream
{
    public const int HEADER_LENGTH = 12;
    public const int TAG_OFFSET = 0;
    public const int DATALEN_OFFSET = 4;
    public const int DATASUM_OFFSET = 8;
    public const int HDRSUM_OFFSET = 10;
    public const int ENCODE_PART_SIZE = 4;
    public const int DEFAULT_PACKET_SIZE = 64;
    public const int MAX_PACKET_LENGTH = 32768 + HEADER_LENGTH;
    public const int BYTE_LEN = 1;
    public const int SHORT16_LEN = 2;
    public const int INT32_LEN = 4;
    public const int FLOAT_LEN = 4;
    public const int INT64_LEN = 8;
    public const int DOUBLE_LEN = 8;

    protected bool _mIsWrite;
    protected bool _mIsValid = true;
    protected int _mDataPtr;
    protected int _mDataLength;
    protected byte[] _mBytes = [];

    /// <summary>False once a write has been refused.</summary>
    public bool IsValid => _mIsValid;

    /// <summary>The storage itself, not a copy.</summary>
    public byte[] BYTES => _mBytes;
    public int BytePtr => _mDataPtr + HEADER_LENGTH;
    public int DataLength => _mDataLength;
    public int ByteLength => _mBytes.Length;

    /// <summary>The data bytes that have not been read yet.</summary>
    public int Remaining => Math.Max(0, _mDataLength - _mDataPtr);

    // The overridable members are all declared in this file, in one fixed order, so that their slots do not depend on
    // how the partial files are merged.

    /// <summary>The storage bytes in use.</summary>
    public virtual int PackageLength => _mDataLength + HEADER_LENGTH;

    public void InitBuffer() => UseStorage(new byte[DEFAULT_PACKET_SIZE], 0);

    public virtual void reset()
    {
        _mIsWrite = false;
        _mIsValid = true;
        _mDataPtr = 0;
        _mDataLength = 0;
        Array.Clear(_mBytes);
    }

    /// <summary>The cursor as an index into the storage.</summary>
    public virtual int Tell() => _mDataPtr + HEADER_LENGTH;

    public virtual void WriteString(string? text)
    {
        int byteCount = Encoding.UTF8.GetByteCount(text.AsSpan());
        WriteUShort((ushort)byteCount);
        if (!Reserve(byteCount + 1))
            return;
        AdvanceWriteOffset(Encoding.UTF8.GetBytes(text.AsSpan(), _mBytes.AsSpan(Tell())));
        WriteByte(0);
    }

    public virtual string ReadString() => ReadText(ReadUShort());

    /// <summary>Overwrites the storage from its first byte; the cursor and the length stay.</summary>
    public void CopyBytes(ReadOnlySpan<byte> bs)
    {
        if (_mBytes.Length < bs.Length)
            _mBytes = new byte[bs.Length];
        bs.CopyTo(_mBytes);
    }

    public void Seek(NetBitStreamWhere where, int offset)
    {
        long target = where switch
        {
            NetBitStreamWhere.SEEK_SET => offset,
            NetBitStreamWhere.SEEK_CUR => (long)_mDataPtr + offset,
            NetBitStreamWhere.SEEK_END => (long)_mDataLength + offset,
            _ => _mDataPtr,
        };
        _mDataPtr = (int)Math.Clamp(target, 0, _mDataLength);
    }

    public void AdvanceReadOffset(int offset) => _mDataPtr += offset;

    /// <summary>Takes in bytes that were put into the storage directly. The data always ends at the cursor.</summary>
    public void AdvanceWriteOffset(int offset) => _mDataLength = _mDataPtr += offset;

    protected void UseStorage(byte[] storage, int dataLength)
    {
        _mBytes = storage;
        _mDataPtr = 0;
        _mDataLength = dataLength;
    }

    protected virtual bool _CanWrite(int writeLen)
    {
        if (!_mIsWrite)
        {
            EngineLog.Warning("unable to write packet _mIsWrite is false");
            return false;
        }
        int needSize = writeLen + PackageLength;
        return needSize <= _mBytes.Length || _EnlargeDataSize(needSize);
    }

    protected virtual bool _CanRead(int readLen)
    {
        if (Holds(readLen))
            return true;
        EngineLog.Error($"read excess read={readLen} where={_mDataPtr} size={_mDataLength}");
        return false;
    }

    protected virtual bool _EnlargeDataSize(int needSize)
    {
        if (needSize > MAX_PACKET_LENGTH)
        {
            EngineLog.Warning("unable to write packet is full");
            return false;
        }
        int roomy = needSize + PackageLength;
        Array.Resize(ref _mBytes, roomy <= MAX_PACKET_LENGTH ? roomy : needSize);
        return true;
    }

    protected bool Holds(int readLen) => readLen <= _mDataLength - _mDataPtr;
}
