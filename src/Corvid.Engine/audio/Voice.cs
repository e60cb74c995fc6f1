namespace CorvidEngine.Audio;

/// <summary>
/// One playing of a clip. The game sees it run on the engine's clock, while the mixer reads it at the sound device's
/// pace, so that the game behaves the same with and without a device.
/// </summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volume, bool isOneShot)
{
    /// <summary>How long after its end on the clock the device may still be playing it out.</summary>
    private const double Tail = 0.5;

    private double _startTime = Time.RealPrecise;
    private bool _loops;
    private Vector2 _wantedGain;
    private Vector2? _gain;
    private double _cursor;

    public AudioSource Source => source;
    public bool IsOneShot => isOneShot;
    public double Elapsed => Time.RealPrecise - _startTime;
    public bool IsPlaying => Loops || Elapsed < clip.Length;
    public bool IsSpent => clip.IsDestroyed || (!Loops && Elapsed > clip.Length + Tail);

    private bool Loops => !isOneShot && source.Loop && clip.FrameCount > 0 && (_loops || Elapsed < clip.Length);

    /// <summary>Takes over the source's settings for the mixer.</summary>
    public void Follow()
    {
        _loops = Loops;
        if (_loops)
            _startTime += Math.Floor(Elapsed / clip.Length) * clip.Length;
        _wantedGain = source.StereoGain() * volume;
    }

    public void AddTo(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        int length = clip.FrameCount;
        int right = clip.Channels > 1 ? 1 : 0;
        double step = (double)clip.Frequency / AudioMixer.Frequency;
        float[] samples = clip.Samples;

        // A change of volume is spread over the block, or it would click.
        Vector2 gain = _gain ?? _wantedGain;
        Vector2 gainStep = (_wantedGain - gain) / frames;
        _gain = _wantedGain;

        for (int frame = 0; frame < frames; frame++, _cursor += step, gain += gainStep)
        {
            if (_cursor >= length)
            {
                if (!_loops)
                    return;
                _cursor %= length;
            }

            int whole = (int)_cursor;
            float part = (float)(_cursor - whole);
            int from = whole * clip.Channels;
            int to =
                whole + 1 < length ? from + clip.Channels
                : _loops ? 0
                : from;
            stereo[frame * 2] += Maths.LerpUnclamped(samples[from], samples[to], part) * gain.X;
            stereo[frame * 2 + 1] += Maths.LerpUnclamped(samples[from + right], samples[to + right], part) * gain.Y;
        }
    }
}
