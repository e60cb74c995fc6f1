using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources of one kind of sound, which share a mute flag and a volume.</summary>
public abstract class SoundGroupBase
{
    public bool IsMute { get; private set; }
    public float Volume { get; private set; } = 1f;

    protected abstract IEnumerable<AudioSource> Sources { get; }

    public void SetMute(bool value)
    {
        IsMute = value;
        foreach (AudioSource source in Sources)
            source.Mute = value;
    }

    public virtual void SetVolume(float value)
    {
        Volume = value;
        foreach (AudioSource source in Sources)
            source.Volume = value;
    }

    /// <summary>Lets go of what the group has loaded.</summary>
    public virtual void Clear() { }
}
