/*
 * Walks a byte array from front to back: SetData wraps the bytes, then each read takes the next
 * value and moves the shared position on. The bytes carry no names or types, so reads must follow
 * the order and types of the writes. Before SetData the reader stands on an empty stream, and
 * after Cleanup it needs SetData again.
 */
using System.Globalization;
using System.Text;

namespace Helpers;

/// <summary>Reads what a <see cref="Serialzer"/> wrote. Reading past the end raises <see cref="EndOfStreamException"/>.</summary>
public class DeSerialzer : IDisposable
{
    private MemoryStream m_memoryStream = new([]);
    private BinaryReader m_binaryReader = new(Stream.Null);

    /// <summary>
    /// Bytes from Serialzer.GetBuffer end in spare zeros, which count here too.
    /// </summary>
    public long Remaining => m_memoryStream.Length - m_memoryStream.Position;

    public void SetData(byte[] bytes)
    {
        Cleanup();
        m_memoryStream = new MemoryStream(bytes);
        m_binaryReader = new BinaryReader(m_memoryStream, Encoding.UTF8);
    }

    public int ReadInt() => m_binaryReader.ReadInt32();

    public uint ReadUInt() => m_binaryReader.ReadUInt32();

    public long ReadLong() => m_binaryReader.ReadInt64();

    public ushort ReadUShort() => m_binaryReader.ReadUInt16();

    public byte ReadByte() => m_binaryReader.ReadByte();

    public bool ReadBool() => m_binaryReader.ReadBoolean();

    public float ReadFloat() => m_binaryReader.ReadSingle();

    public double ReadDouble() => m_binaryReader.ReadDouble();

    public string ReadString()
    {
        int length = m_binaryReader.Read7BitEncodedInt();
        // Checked first because ReadBytes returns a short array at the end instead of raising; a
        // length of 10 with 4 bytes left stops here.
        if (length < 0 || length > Remaining)
            throw new EndOfStreamException($"A text of {length} bytes is longer than the data that is left.");
        return Encoding.UTF8.GetString(m_binaryReader.ReadBytes(length));
    }

    public DateTime ReadDateTime() => DateTime.Parse(ReadString(), CultureInfo.InvariantCulture);

    public void Cleanup() => m_binaryReader.Dispose();

    public void Dispose() => Cleanup();
}
