using System.Globalization;
using System.Text;

namespace Helpers;

/// <summary>Writes plain values to memory, little-endian, with a 7-bit length before each text. The chat history is stored this way.</summary>
public class Serialzer : IDisposable
{
    private readonly MemoryStream m_memoryStream;
    private readonly BinaryWriter m_binaryWritter;

    public Serialzer(int size)
    {
        m_memoryStream = new MemoryStream(size);
        m_binaryWritter = new BinaryWriter(m_memoryStream, Encoding.UTF8);
    }

    public void WriteInt(int value) => m_binaryWritter.Write(value);

    public void WriteUInt(uint value) => m_binaryWritter.Write(value);

    public void WriteLong(long value) => m_binaryWritter.Write(value);

    public void WriteUShort(ushort value) => m_binaryWritter.Write(value);

    public void WriteByte(byte value) => m_binaryWritter.Write(value);

    public void WriteBool(bool value) => m_binaryWritter.Write(value);

    public void WriteFloat(float value) => m_binaryWritter.Write(value);

    public void WriteDouble(double value) => m_binaryWritter.Write(value);

    public void WriteString(string value) => m_binaryWritter.Write(value);

    /// <summary>As text, without fractions of a second.</summary>
    public void WriteDateTime(DateTime value) => WriteString(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The whole storage: what was written, then zeros up to its capacity.</summary>
    public byte[] GetBuffer()
    {
        m_binaryWritter.Flush();
        return m_memoryStream.GetBuffer();
    }

    public void Cleanup() => m_binaryWritter.Dispose();

    public void Dispose() => Cleanup();
}
