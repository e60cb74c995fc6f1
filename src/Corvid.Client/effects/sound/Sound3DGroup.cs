using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources that scenes place and play themselves.</summary>
public sealed class Sound3DGroup() : SoundGroupBase(SoundGroupType.eSound3D)
{
    /// <summary>The name of a root object for the scene sounds; the sources stay where their scenes put them.</summary>
    public const string RootName = "3DSound";

    private readonly List<AudioSource> _mSoundList = [];

    protected override IEnumerable<AudioSource> Sources => _mSoundList;

    /// <summary>A source added later starts at the group's mute flag and loudness.</summary>
    public void AddSceneSound(AudioSource source)
    {
        (source.Mute, source.Volume) = (IsMute, Loudness);
        _mSoundList.Add(source);
    }

    public void RemoveSceneSound(AudioSource source) => _mSoundList.Remove(source);

    /// <summary>Forgets the sources, and leaves them as they are.</summary>
    public void ClearScene() => _mSoundList.Clear();
}
