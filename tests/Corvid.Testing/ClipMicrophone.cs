/*
 * Read works out from the engine's clock how many samples are due since Open and hands over those
 * not yet given, so stepping the clock decides how much arrives.
 */
using CorvidEngine.Audio;

namespace Corvid.Testing;

/// <summary>A microphone that hears a clip's first channel, and then silence, at the pace of the engine's clock.</summary>
public sealed class ClipMicrophone(AudioClip clip) : IMicrophoneDevice
{
    private double _openedAt;
    private int _frequency;
    private long _given;

    public bool IsPresent => true;

    public static ClipMicrophone FromFile(string wavFile) => new(Wav.Read(File.ReadAllBytes(wavFile)));

    public bool Open(int frequency)
    {
        (_openedAt, _frequency, _given) = (Time.RealPrecise, frequency, 0);
        return true;
    }

    public int Read(Span<float> samples)
    {
        // At 16000 Hz, 0.1 s after opening, 1600 samples are due; with 1000 given, at most 600
        // follow.
        int count = (int)Math.Min(samples.Length, Math.Round((Time.RealPrecise - _openedAt) * _frequency) - _given);
        foreach (ref float sample in samples[..count])
        {
            // From 48000 to 16000 Hz, sample 2 reads frame 6.
            long frame = _given++ * clip.Frequency / _frequency;
            sample = frame < clip.FrameCount ? clip.Samples[frame * clip.Channels] : 0f;
        }
        return count;
    }

    public void Close() { }
}
