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

    /// <summary>From -1 to 1, with the channels of one frame side by side.</summary>
    public float[] Samples { get; }
    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }
    public int FrameCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>A new clip of the first frames of this one.</summary>
    public AudioClip Cut(int frames) =>
        new(Samples[..(Maths.Clamp(frames, 0, FrameCount) * Channels)], Channels, Frequency) { Name = Name };
}
