using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The sources that scenes place and play themselves.</summary>
public sealed class Sound3DGroup : SoundGroupBase
{
    private readonly List<AudioSource> _sources = [];

    protected override IEnumerable<AudioSource> Sources => _sources;

    public void AddSceneSound(AudioSource source)
    {
        (source.Mute, source.Volume) = (IsMute, Volume);
        _sources.Add(source);
    }

    public void RemoveSceneSound(AudioSource source) => _sources.Remove(source);

    /// <summary>Forgets the sources, and leaves them as they are.</summary>
    public void ClearScene() => _sources.Clear();
}
