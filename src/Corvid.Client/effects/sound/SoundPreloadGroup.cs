using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources under the first scene's object "PreloadSound", played by the names of their objects.</summary>
public sealed class SoundPreloadGroup : SoundGroupBase
{
    private readonly AudioSource[] _sources = GameObject
        .Find("PreloadSound")
        .OrNull()
        ?.GetComponentsInChildren<AudioSource>()
        ?? [];

    protected override IEnumerable<AudioSource> Sources => _sources;

    public void PlaySound(string soundName) => Find(soundName).OrNull()?.Play();

    public void StopSound(string soundName) => Find(soundName).OrNull()?.Stop();

    private AudioSource? Find(string name) => Array.Find(_sources, source => source.Name == name);
}
