using System.Runtime.CompilerServices;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace NetWorkUnit;

// A refused read gives zero and leaves the cursor.
public partial class NetBitStream
{
    private static ReadOnlySpan<byte> Zeros => [0, 0, 0, 0, 0, 0, 0, 0];

    public byte ReadByte() => Take(BYTE_LEN)[0];

    public sbyte ReadSByte() => (sbyte)ReadByte();

    public sbyte ReadChar() => ReadSByte();

    public bool ReadBool() => ReadByte() != 0;

    public short ReadShort() => ReadInt16LittleEndian(Take(SHORT16_LEN));

    public ushort ReadUShort() => ReadUInt16LittleEndian(Take(SHORT16_LEN));

    public int ReadInt() => ReadInt32LittleEndian(Take(INT32_LEN));

    public uint ReadUInt() => ReadUInt32LittleEndian(Take(INT32_LEN));

    public float ReadFloat() => ReadSingleLittleEndian(Take(FLOAT_LEN));

    public long ReadInt64() => ReadInt64LittleEndian(Take(INT64_LEN));

    public ulong ReadUInt64() => ReadUInt64LittleEndian(Take(INT64_LEN));

    /// <summary>Lower-case hexadecimal; a negative value gives its two's complement.</summary>
    public string ReadInt64AsString() => ReadUInt64AsString();

    public string ReadUInt64AsString() => _CanRead(INT64_LEN) ? ReadUInt64().ToString("x") : "";

    /// <summary>Decodes the bytes of a text and steps over its closing zero without looking at it.</summary>
    protected string ReadText(int byteCount)
    {
        if (byteCount > 0 && !_CanRead(byteCount))
            return "";
        string text = byteCount == 0 ? "" : Encoding.UTF8.GetString(_mBytes, Tell(), byteCount);
        _mDataPtr += byteCount + 1;
        return text;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ReadOnlySpan<byte> Take(int width)
    {
        if (!Holds(width) && !_CanRead(width))
            return Zeros;
        var bytes = new ReadOnlySpan<byte>(_mBytes, Tell(), width);
        _mDataPtr += width;
        return bytes;
    }
}
