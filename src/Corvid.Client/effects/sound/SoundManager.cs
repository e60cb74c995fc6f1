using AssetBundleBuilder;
using CorvidCommon;
using CorvidEngine.Audio;
using Loaders;

namespace GameCore;

/// <summary>
/// Plays the music and the sound effects, and keeps their packages loaded for a while. It sits on the first scene's
/// object "SoundRoot".
/// </summary>
public sealed class SoundManager : SharedSingletonBehaviour<SoundManager>
{
    /// <summary>The handle of a sound that was not played.</summary>
    public const int NoSound = -1;

    // What is left of a package's count when no voice holds it: the asset cache's and this manager's.
    private const int IdleReferenceCount = 2;
    private const float SecondsBetweenReleases = 1f;

    // The least recently used comes first.
    private readonly List<IAssetRef> _packages = [];
    private readonly Sound3DGroup _scene = new();
    private MusicGroup _music = null!;
    private SoundGroup _effects = null!;
    private SoundPreloadGroup _preloaded = null!;
    private SoundGroupBase[] _groupsByType = [];
    private ISoundDataModel? _data;
    private AudioSource? _voiceSound;
    private float _sinceRelease;

    static SoundManager() =>
        Engine.Stopped += () =>
            (sGameSharedHandleId, sMaskWithoutPlayerSkillSound, sMaskWithoutPlayerPetSkillSound) = (0, true, true);

    /// <summary>A sound of a higher priority is kept longer when the voices run out.</summary>
    public enum eSoundPriority
    {
        Min = 0,
        Common = Min,
        Weather = 999,
        Max = Weather,
    }

    /// <summary>The handle of the one sound that all action trees share.</summary>
    public static int sGameSharedHandleId { get; set; }

    /// <summary>Whether the skills of other players are silent.</summary>
    public static bool sMaskWithoutPlayerSkillSound { get; private set; } = true;

    /// <summary>Whether the skills of other players' pets are silent.</summary>
    public static bool sMaskWithoutPlayerPetSkillSound { get; private set; } = true;

    public Transform SoundRootTransform => Transform;

    /// <summary>-1 before the first track.</summary>
    public int lastPlayBackgroundMusicId { get; private set; } = -1;

    public void SetAssetDataSource(ISoundDataModel model) => _data = model;

    /// <summary>Returns the sound's handle, or <see cref="NoSound"/>.</summary>
    public int PlayEffect(int id, bool loop = false, int priority = 0)
    {
        if (id == 0 || _data?.GetAssetData(id) is not { } sound)
            return NoSound;
        if (!sound.playWhenDownloaded && AssetBundleCacheManager.DownloadIfMissing(sound.assetBundleName))
            return NoSound;
        return _effects.PlaySound(sound.assetBundleName, sound.assetName, loop, priority);
    }

    public void StopEffect(int handleId) => _effects.StopSound(handleId);

    public void StopAllEffect() => _effects.StopAllSound();

    public void PlayPreloadEffect(string soundName) => _preloaded.PlaySound(soundName);

    public void PlayBgMusic(int id)
    {
        if (_data?.GetAssetData(id) is not { } track)
            return;

        lastPlayBackgroundMusicId = id;
        _music.PlaySound(track.assetBundleName, track.assetName);
    }

    /// <summary>Returns the track before it, so that the caller can put that back.</summary>
    public int PlayBgMusicOverlay(int id)
    {
        int previous = lastPlayBackgroundMusicId;
        PlayBgMusic(id);
        return previous;
    }

    public void StopBgMusic() => _music.StopSound();

    public void SetMute(int soundType, bool mute) => Group(soundType)?.SetMute(mute);

    public bool IsMute(int soundType) => Group(soundType) is { IsMute: true };

    public void SetVolume(int soundType, float value) => Group(soundType)?.SetVolume(value);

    public float GetVolume(int soundType) => Group(soundType)?.Volume ?? 1f;

    public void AddSceneSound(AudioSource source) => _scene.AddSceneSound(source);

    public void RemoveSceneSound(AudioSource source) => _scene.RemoveSceneSound(source);

    public void ClearSceneSound() => _scene.ClearScene();

    /// <summary>The source of the voice messages, on the scene object "VoiceSound".</summary>
    public AudioSource? GetVoiceSound() =>
        _voiceSound = _voiceSound.OrNull() ?? GameObject.Find("VoiceSound").OrNull()?.GetComponent<AudioSource>();

    public void MaskSkillSoundSetting(bool maskwithoutplayer, bool maskwithoutplayerpet) =>
        (sMaskWithoutPlayerSkillSound, sMaskWithoutPlayerPetSkillSound) = (maskwithoutplayer, maskwithoutplayerpet);

    /// <summary>Holds a sound's package, or notes that it has been used again.</summary>
    public void AddAssetRef(IAssetRef newAssetRef)
    {
        if (!_packages.Remove(newAssetRef))
            newAssetRef.Retain();
        _packages.Add(newAssetRef);
    }

    public void ReleaseAll()
    {
        foreach (SoundGroupBase group in _groupsByType)
            group.Clear();
        _packages.ForEach(static package => package.Release());
        _packages.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.KeepAcrossScenes();
        _groupsByType =
        [
            _music = new MusicGroup(this),
            _effects = new SoundGroup(this),
            _preloaded = new SoundPreloadGroup(),
            _scene,
        ];
    }

    protected override void OnFrame()
    {
        if ((_sinceRelease += Time.Delta) < SecondsBetweenReleases)
            return;

        _sinceRelease = 0f;
        if (_packages.Find(static package => package.ReferencedCount == IdleReferenceCount) is { } idle)
        {
            _packages.Remove(idle);
            idle.Release();
        }
    }

    private SoundGroupBase? Group(int type) => _groupsByType.ElementAtOrDefault(type);
}
