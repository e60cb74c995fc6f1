using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources under the first scene's object "PreloadSound", played by the names of their objects.</summary>
public sealed class SoundPreloadGroup : SoundGroupBase
{
    private readonly AudioSource[] _mSoundList;
    private readonly Dictionary<string, AudioSource> _mSoundTable = [];

    public SoundPreloadGroup()
        : base(SoundGroupType.eSoundPreload)
    {
        _mSoundList = GameObject.Find("PreloadSound").OrNull()?.GetComponentsInChildren<AudioSource>() ?? [];
        // Names are expected to be unique; of two equal ones the last is kept.
        foreach (AudioSource source in _mSoundList)
            _mSoundTable[source.Name] = source;
    }

    protected override IEnumerable<AudioSource> Sources => _mSoundList;

    public void PlaySound(string soundName) => _mSoundTable.GetValueOrDefault(soundName).OrNull()?.Play();

    public void StopSound(string soundName) => _mSoundTable.GetValueOrDefault(soundName).OrNull()?.Stop();
}
