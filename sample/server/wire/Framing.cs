using static System.Buffers.Binary.BinaryPrimitives;

namespace Corvid.SampleServer;

/// <summary>The checks on a client's frames. They share no code with the client, so that they test it.</summary>
internal static class Framing
{
    public const int Tag = 0xCCEE;
    public const int HeaderSize = 12;

    /// <summary>The series number and the two ids.</summary>
    public const int BodyPrefixSize = 6;

    private const int MaxBodySize = 32768;

    /// <summary>The body of the first frame; empty while that is incomplete.</summary>
    /// <exception cref="InvalidDataException">The tag, the length or a checksum is wrong.</exception>
    public static ReadOnlySpan<byte> CheckedBody(ReadOnlySpan<byte> bytes, int key, ushort headSum)
    {
        if (bytes.Length < HeaderSize)
            return [];

        Span<byte> header = bytes[..HeaderSize].ToArray();
        int length = ReadInt32LittleEndian(header[4..]);
        Require(ReadInt32LittleEndian(header) == Tag, "tag");
        Require(length is >= BodyPrefixSize and <= MaxBodySize, "length");

        WriteInt32LittleEndian(header[8..], ReadInt32LittleEndian(header[8..]) ^ key);
        ushort headerSum = ReadUInt16LittleEndian(header[10..]);
        WriteUInt16LittleEndian(header[10..], headSum);
        Require(headerSum == Checksum(header), "header checksum");
        if (bytes.Length < HeaderSize + length)
            return [];

        ReadOnlySpan<byte> body = bytes.Slice(HeaderSize, length);
        Require(ReadUInt16LittleEndian(header[8..]) == Checksum(body), "body checksum");
        return body;
    }

    /// <summary>CRC-16/KERMIT.</summary>
    public static ushort Checksum(ReadOnlySpan<byte> bytes)
    {
        int crc = 0;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) == 0 ? crc >> 1 : (crc >> 1) ^ 0x8408;
        }
        return (ushort)crc;
    }

    public static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidDataException($"The client's {what} is wrong.");
    }
}
