using System.Text;

namespace Corvid.SampleServer;

/// <summary>The fields of a message from a client. Reading past their end throws.</summary>
public sealed class MessageReader(byte[] fields)
{
    private readonly BinaryReader _reader = new(new MemoryStream(fields));

    public bool Bool() => _reader.ReadBoolean();

    public byte Byte() => _reader.ReadByte();

    public ushort UShort() => _reader.ReadUInt16();

    public int Int() => _reader.ReadInt32();

    public uint UInt() => _reader.ReadUInt32();

    public long Long() => _reader.ReadInt64();

    public ulong ULong() => _reader.ReadUInt64();

    public float Float() => _reader.ReadSingle();

    public string String()
    {
        string text = Encoding.UTF8.GetString(_reader.ReadBytes(UShort()));
        return Byte() == 0 ? text : throw new InvalidDataException("A text does not end in a zero.");
    }

    /// <summary>All that has not been read.</summary>
    public byte[] Rest() => _reader.ReadBytes(fields.Length);
}
