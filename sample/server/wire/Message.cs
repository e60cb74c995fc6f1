using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Corvid.SampleServer;

/// <summary>A message to a client, built field by field. One may be sent to any number of them.</summary>
public sealed class Message(byte system, byte message)
{
    private readonly List<byte> _body = [system, message];

    public Message Bool(bool value) => Byte(value ? 1 : 0);

    public Message Byte(int value) => Put((byte)value);

    public Message UShort(int value) => Put((ushort)value);

    public Message Int(int value) => Put(value);

    public Message UInt(uint value) => Put(value);

    public Message Long(long value) => Put(value);

    public Message ULong(ulong value) => Put(value);

    public Message Float(float value) => Put(BitConverter.SingleToInt32Bits(value));

    public Message String(string value) =>
        UShort(Encoding.UTF8.GetByteCount(value)).Bytes(Encoding.UTF8.GetBytes(value)).Byte(0);

    public Message Bytes(ReadOnlySpan<byte> bytes)
    {
        _body.AddRange(bytes);
        return this;
    }

    /// <summary>The header and the body. The checksums are left at 0, since the client does not read them.</summary>
    public byte[] ToFrame()
    {
        byte[] frame = [.. new byte[Framing.HeaderSize], .. _body];
        BinaryPrimitives.WriteInt32LittleEndian(frame, Framing.Tag);
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(4), checked((ushort)_body.Count));
        return frame;
    }

    private Message Put<T>(T value)
        where T : IBinaryInteger<T>
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        return Bytes(bytes[..value.WriteLittleEndian(bytes)]);
    }
}
