/*
 * Turns WAV bytes into a clip of float samples, and a clip back into WAV bytes. Read walks the
 * chunks, keeps the latest format and passes it with the first data chunk that follows it to
 * Decode, which checks the format and scales whole numbers to between -1 and just under 1. Write
 * stores 16-bit whole numbers whatever the clip was read from, so finer samples are rounded.
 */
using System.Buffers.Binary;

namespace CorvidEngine.Audio;

/// <summary>Reads WAV files of whole-number or floating-point samples, and writes 16-bit ones.</summary>
public static class Wav
{
    private const int HeaderSize = 44;
    private const int WholeNumbers = 1;
    private const int FloatingPoint = 3;
    private const int Extensible = 0xFFFE;

    /// <exception cref="InvalidDataException">The bytes are not a WAV file of a known kind.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("This is not a WAV file.");

        ReadOnlySpan<byte> format = default;
        for (ReadOnlySpan<byte> rest = file[12..]; rest.Length >= 8; )
        {
            // Recorders that stream leave sizes that are too large.
            int size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            // A data chunk met before a format of at least 16 bytes is skipped, as Decode reads
            // fields up to byte 15.
            if (rest.StartsWith("fmt "u8))
                format = rest.Slice(8, size);
            else if (rest.StartsWith("data"u8) && format.Length >= 16)
                return Decode(format, rest.Slice(8, size));
            // Chunks start at even offsets, so a size of 5 moves on by 8 + 5 + 1 = 14 bytes. The
            // limit covers a last chunk without its padding byte.
            rest = rest[Math.Min(8 + size + (size & 1), rest.Length)..];
        }
        throw new InvalidDataException("The WAV file lacks its format or its samples.");
    }

    public static byte[] Write(AudioClip clip)
    {
        int dataSize = clip.Samples.Length * sizeof(short);
        var file = new byte[HeaderSize + dataSize];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)WholeNumbers);
        writer.Write((short)clip.Channels);
        writer.Write(clip.Frequency);
        writer.Write(clip.Frequency * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Full scale of 1 gives 32768, one more than a short holds, and is clamped to 32767; -1
        // fits as -32768.
        foreach (float sample in clip.Samples)
            writer.Write((short)Maths.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue));
        return file;
    }

    private static AudioClip Decode(ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        int kind = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        // The extensible kind keeps the real one in the first two bytes of its sub-format, at
        // offset 24.
        if (kind == Extensible && format.Length >= 26)
            kind = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        if (
            channels == 0
            || frequency <= 0
            || (kind, bits) is not ((WholeNumbers, 8 or 16 or 24 or 32) or (FloatingPoint, 32))
        )
            throw new InvalidDataException(
                $"WAV format {kind} with {bits} bits, {channels} channels and {frequency} Hz is not supported."
            );

        int width = bits / 8;
        // Only whole frames count: 10 bytes of 16-bit stereo give 10 / 4 * 2 = 4 samples, and the
        // last 2 bytes are dropped.
        var samples = new float[data.Length / (width * channels) * channels];
        for (int index = 0; index < samples.Length; index++)
        {
            ReadOnlySpan<byte> sample = data.Slice(index * width, width);
            // The 24-bit case fills the top three bytes of an int, so that the sign comes out
            // right: bytes 0, 0, 0x80 give -1.
            samples[index] = (kind, bits) switch
            {
                (FloatingPoint, _) => BinaryPrimitives.ReadSingleLittleEndian(sample),
                (_, 8) => (sample[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
                (_, 24) => (sample[0] << 8 | sample[1] << 16 | sample[2] << 24) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
            };
        }
        return new AudioClip(samples, channels, frequency);
    }
}
