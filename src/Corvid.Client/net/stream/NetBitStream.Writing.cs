using System.Numerics;
using System.Runtime.CompilerServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace NetWorkUnit;

// A refused write stores nothing and clears IsValid.
public partial class NetBitStream
{
    public void WriteByte(byte number) => Put(number);

    public void WriteSByte(sbyte number) => Put(number);

    public void WriteBool(bool flag) => WriteByte(flag ? (byte)1 : (byte)0);

    public void WriteShort(short number) => Put(number);

    public void WriteUShort(ushort number) => Put(number);

    public void WriteInt(int number) => Put(number);

    public void WriteUInt(uint number) => Put(number);

    public void WriteInt64(long number) => Put(number);

    public void WriteInt64(string hexadecimal) => Put(Convert.ToInt64(hexadecimal, 16));

    public void WriteUInt64(ulong number) => Put(number);

    public void WriteUInt64(string hexadecimal) => Put(Convert.ToUInt64(hexadecimal, 16));

    public void WriteFloat(float number) => Put(BitConverter.SingleToInt32Bits(number));

    /// <summary>Stores a header field at an index of the storage.</summary>
    public void WriteUShortInHead(ushort number, int index) => WriteUInt16LittleEndian(_mBytes.AsSpan(index), number);

    /// <inheritdoc cref="WriteUShortInHead"/>
    public void WriteIntInHead(int number, int index) => WriteInt32LittleEndian(_mBytes.AsSpan(index), number);

    private void Put<T>(T number)
        where T : IBinaryInteger<T>
    {
        if (Reserve(Unsafe.SizeOf<T>()))
            AdvanceWriteOffset(number.WriteLittleEndian(_mBytes.AsSpan(Tell())));
    }

    private bool Reserve(int width)
    {
        bool accepted = _CanWrite(width);
        _mIsValid &= accepted;
        return accepted;
    }
}
