using NVorbis;

namespace CorvidEngine.Audio;

/// <summary>Reads Ogg Vorbis files.</summary>
public static class Ogg
{
    /// <exception cref="InvalidDataException">The bytes are not an Ogg Vorbis file.</exception>
    public static AudioClip Read(byte[] file)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(file));

            // The length that the file claims is not trusted with an allocation.
            var samples = new List<float>();
            var block = new float[4096 * reader.Channels];
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0; )
                samples.AddRange(block.AsSpan(0, count));
            return new AudioClip([.. samples], reader.Channels, reader.SampleRate);
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException("This is not an Ogg Vorbis file.", error);
        }
    }
}
