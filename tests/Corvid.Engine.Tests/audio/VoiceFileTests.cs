/*
 * Encodes samples with VoiceFile and decodes them again, then feeds the decoder cut and forged
 * bytes. The codec need not return equal samples, so a recording is judged by its length and
 * pitch. Bad input must end in exactly an InvalidDataException, whether the fault lies in the
 * header, the sample count or the packets.
 */
using CorvidEngine.Audio;

namespace CorvidEngine.Tests;

public sealed class VoiceFileTests
{
    /// <summary>
    /// The last count, 24007, is not a multiple of the 320 samples in a packet, so the length
    /// cannot be taken from the number of packets.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16000 * 3 / 2 + 7)]
    public void ARecordingComesBackAtItsLengthAndPitch(int samples)
    {
        float[] tone =
        [
            .. Enumerable.Range(0, samples).Select(index => 0.4f * MathF.Sin(MathF.Tau * 500 * index / 16000)),
        ];

        AudioClip clip = VoiceFile.Decode(VoiceFile.Encode(tone));

        Assert.Equal((samples, 1, 16000), (clip.FrameCount, clip.Channels, clip.Frequency));
        if (samples > 16000)
            Assert.InRange(Rises(clip.Samples) / clip.Length, 500 * 0.97f, 500 * 1.03f);
    }

    [Fact]
    public void ACutOrForgedFileIsRefusedBeforeItIsDecoded()
    {
        byte[] file = VoiceFile.Encode(new float[16000]);
        for (int length = 0; length < file.Length; length += 37)
            Assert.Throws<InvalidDataException>(() => VoiceFile.Decode(file[..length]));

        byte[] forged = [.. file];
        BitConverter.TryWriteBytes(forged.AsSpan(8), int.MaxValue);
        Assert.Throws<InvalidDataException>(() => VoiceFile.Decode(forged));
        Assert.Throws<InvalidDataException>(() => VoiceFile.Decode("RIFF....WAVE"u8));
    }

    [Fact]
    public void PacketsThatAreNotSpeechAndAnEndlessLengthAreRefused()
    {
        // A file from another player may hold anything after a well-formed header.
        byte[] file = VoiceFile.Encode(new float[16000]);
        for (int at = 14; at < file.Length; at++)
            file[at] = 0xFF;
        Assert.Throws<InvalidDataException>(() => VoiceFile.Decode(file));

        // Two bytes a packet claim twenty milliseconds each: two megabytes would be hours of samples.
        byte[] huge = new byte[12 + (2 << 20)];
        "CVOX"u8.CopyTo(huge);
        BitConverter.TryWriteBytes(huge.AsSpan(4), 16000);
        // The count agrees with the packets, 1048576 times 320 samples or about 5.8 hours, so a
        // mismatch between them cannot be what gets the file refused.
        BitConverter.TryWriteBytes(huge.AsSpan(8), (2 << 20) / 2 * 320);
        Assert.Throws<InvalidDataException>(() => VoiceFile.Decode(huge));
    }

    /// <summary>
    /// Counts the steps from below zero to zero or above, one for each cycle of a tone. It needs at
    /// least one sample, since the slice from 1 throws on an empty array.
    /// </summary>
    private static int Rises(float[] samples) =>
        samples.Zip(samples[1..]).Count(pair => pair.First < 0f && pair.Second >= 0f);
}
