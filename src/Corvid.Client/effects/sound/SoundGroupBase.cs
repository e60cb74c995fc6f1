using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources of one kind of sound, which share a mute flag and a volume.</summary>
public abstract class SoundGroupBase(SoundGroupType type)
{
    protected SoundGroupType _mGroupType = type;
    private bool _mIsMute;
    private float _mVolume = 1f;
    private float _mShare = 1f;

    public SoundGroupType GroupType => _mGroupType;
    public bool IsMute => _mIsMute;
    public float Volume => _mVolume;

    /// <summary>
    /// What the sources play at: the volume the player set, lowered for a while by whoever must be heard over them. The
    /// two are kept apart, so that the player's setting is never lost to a lowering, nor a lowering to a new setting.
    /// </summary>
    public float Loudness => _mVolume * _mShare;

    protected abstract IEnumerable<AudioSource> Sources { get; }

    /// <summary>Returns the sound's handle; a group that hands out none answers -1.</summary>
    public virtual int PlaySound(string bundleName, string assetName, bool loop, int priority) => SoundManager.NoSound;

    public virtual void StopSound(int handleId) { }

    public virtual void SetMute(bool value)
    {
        _mIsMute = value;
        foreach (AudioSource source in Sources)
            source.Mute = value;
    }

    public virtual void SetVolume(float value)
    {
        _mVolume = value;
        foreach (AudioSource source in Sources)
            source.Volume = Loudness;
    }

    /// <summary>Plays the sources at this share of the volume, from 1 (as set) down to 0.</summary>
    public void SetShare(float share)
    {
        _mShare = Math.Clamp(share, 0f, 1f);
        SetVolume(_mVolume);
    }

    /// <summary>Lets go of what the group has loaded.</summary>
    public virtual void Clear() { }
}
