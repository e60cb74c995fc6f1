namespace CorvidEngine.Audio;

/// <summary>Plays its clip, and any number of one-shots beside it, while it is enabled. Sound runs on real time, whatever the time scale.</summary>
public sealed class AudioSource : Behaviour
{
    public bool PlayOnEnable;
    public bool Loop;
    public bool Mute;

    /// <summary>From 0 to 1.</summary>
    public float Volume = 1f;

    /// <summary>From 0, the same everywhere, to 1, placed wholly in the world.</summary>
    public float SpatialBlend;
    public AudioRolloff Rolloff;

    /// <summary>Within this distance it is at full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>Beyond this distance it is silent.</summary>
    public float MaxDistance = 500f;

    [Stored]
    private AudioClip? _clip;

    /// <summary>Another clip stops the one that plays, but not the one-shots.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
                AudioMixer.Stop(this, oneShotsToo: false);
            _clip = value;
        }
    }

    /// <summary>Whether the clip or a one-shot plays.</summary>
    public bool IsPlaying => AudioMixer.IsPlaying(this);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        AudioMixer.Stop(this, oneShotsToo: false);
        Start(_clip, 1f, isOneShot: false);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => Start(clip, volumeScale, isOneShot: true);

    /// <summary>Ends the one-shots too.</summary>
    public void Stop() => AudioMixer.Stop(this, oneShotsToo: true);

    /// <summary>The loudness in the left and the right ear.</summary>
    internal Vector2 StereoGain()
    {
        Vector2 flat = Vector2.One * (Mute ? 0f : Maths.Clamp01(Volume));
        if (SpatialBlend <= 0f || AudioListener.Current is not { } listener)
            return flat;

        Vector3 offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Magnitude;

        // The far ear keeps a share, and a source at the listener's head is in the middle.
        float pan =
            0.8f * Vector3.Dot(offset, listener.Transform.Right) / MathF.Max(distance, MathF.Max(MinDistance, 0.01f));
        Vector2 placed = new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan)) * FallOff(distance);
        return Vector2.Scale(flat, Vector2.Lerp(Vector2.One, placed, SpatialBlend));
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private float FallOff(float distance) =>
        distance <= MinDistance ? 1f
        : distance >= MaxDistance ? 0f
        : Rolloff == AudioRolloff.Linear ? Maths.InverseLerp(MaxDistance, MinDistance, distance)
        : MinDistance / distance;

    private void Start(AudioClip? clip, float volume, bool isOneShot)
    {
        if (IsActiveAndEnabled && clip.IsAlive())
            AudioMixer.Start(new Voice(this, clip, volume, isOneShot));
    }
}
