namespace CorvidEngine.Audio;

/// <summary>A sound held whole in memory.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(float[] samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        (Samples, Channels, Frequency) = (samples, channels, frequency);
    }

    /// <summary>Fills a block with the next samples.</summary>
    public delegate void SampleReader(float[] block);

    /// <summary>Is told the frame at which the next block begins.</summary>
    public delegate void PositionHandler(int frame);

    /// <summary>From -1 to 1, with the channels of one frame side by side.</summary>
    public float[] Samples { get; }
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>Makes a clip of the samples that a reader supplies, a block at a time.</summary>
    public static AudioClip Create(
        int frames,
        int channels,
        int frequency,
        SampleReader read,
        PositionHandler? seek = null
    )
    {
        const int BlockFrames = 4096;
        var clip = new AudioClip(new float[checked(frames * channels)], channels, frequency);
        for (int frame = 0; frame < frames; frame += BlockFrames)
        {
            var block = new float[Math.Min(BlockFrames, frames - frame) * channels];
            seek?.Invoke(frame);
            read(block);
            block.CopyTo(clip.Samples, frame * channels);
        }
        return clip;
    }

    /// <summary>A new clip of the first frames of this one.</summary>
    public AudioClip Cut(int frames) =>
        new(Samples[..(Maths.Clamp(frames, 0, FrameCount) * Channels)], Channels, Frequency) { Name = Name };
}
