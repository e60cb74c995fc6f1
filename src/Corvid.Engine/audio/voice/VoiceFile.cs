using System.Buffers.Binary;
using Concentus;
using Concentus.Enums;

namespace CorvidEngine.Audio;

/// <summary>
/// A recorded voice message as a file: a short header and then Opus packets of 20 ms, each after its length. Only one
/// channel is kept.
/// </summary>
public static class VoiceFile
{
    public const int Frequency = 16000;

    private const int FrameSamples = Frequency / 50;
    private const int LongestPacket = 1275;
    private const int HeaderSize = 12;

    // Far beyond any recording that is made here, and small enough that a forged count cannot take the memory.
    private const int LongestSamples = Frequency * 300;
    private static ReadOnlySpan<byte> Magic => "CVOX"u8;

    public static byte[] Encode(ReadOnlySpan<float> samples)
    {
        IOpusEncoder encoder = OpusCodecFactory.CreateEncoder(Frequency, 1, OpusApplication.OPUS_APPLICATION_VOIP);
        encoder.Bitrate = 24000;
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], samples.Length);
        file.Write(header);

        var frame = new float[FrameSamples];
        var packet = new byte[LongestPacket + 2];
        for (int start = 0; start < samples.Length; start += FrameSamples)
        {
            // The last frame is filled out with silence.
            ReadOnlySpan<float> part = samples[start..Math.Min(start + FrameSamples, samples.Length)];
            part.CopyTo(frame);
            frame.AsSpan(part.Length).Clear();
            int length = encoder.Encode(frame, FrameSamples, packet.AsSpan(2), LongestPacket);
            BinaryPrimitives.WriteUInt16LittleEndian(packet, (ushort)length);
            file.Write(packet, 0, length + 2);
        }
        return file.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not such a file, are cut short, claim too long a message or hold a broken packet.</exception>
    public static AudioClip Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || !file.StartsWith(Magic))
            throw new InvalidDataException("This is not a voice message.");
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(file[4..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        long packets = ((long)count + FrameSamples - 1) / FrameSamples;

        // Every packet takes at least its two length bytes, so a count that the file cannot hold is refused here.
        if (frequency != Frequency || count is < 0 or > LongestSamples || packets > (file.Length - HeaderSize) / 2)
            throw new InvalidDataException($"The voice message claims {count} samples at {frequency} Hz.");

        IOpusDecoder decoder = OpusCodecFactory.CreateDecoder(Frequency, 1);
        var samples = new float[(int)packets * FrameSamples];
        ReadOnlySpan<byte> rest = file[HeaderSize..];
        for (int index = 0; index < packets; index++)
        {
            int length = rest.Length >= 2 ? BinaryPrimitives.ReadUInt16LittleEndian(rest) : -1;
            if (length < 0 || length > rest.Length - 2)
                throw new InvalidDataException("The voice message is cut short.");
            try
            {
                decoder.Decode(rest.Slice(2, length), samples.AsSpan(index * FrameSamples, FrameSamples), FrameSamples);
            }
            catch (OpusException error)
            {
                throw new InvalidDataException("The voice message holds a packet that is not speech.", error);
            }
            rest = rest[(2 + length)..];
        }
        return new AudioClip(samples[..count], 1, Frequency) { Name = "Voice message" };
    }
}
