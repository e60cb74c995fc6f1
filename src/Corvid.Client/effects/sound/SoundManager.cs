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

    // The least recently used comes first.
    private readonly List<IAssetRef> m_AudioAssetBundleUsage = [];
    private readonly Dictionary<SoundGroupType, SoundGroupBase> _mSoundGroups = [];
    private Transform _mSoundRootTransform = null!;
    private ISoundDataModel? m_SoundDataModel;
    private AudioSource? _voiceSound;
    private AudioListener? _listener;

    // Kept at the origin; nothing reads it.
    private Vector3 _mLastPos = Vector3.Zero;
    private readonly float soundCacheUpdateTime = 1f;
    private float soundCacheUpdateTimePass;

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

    public Transform SoundRootTransform => _mSoundRootTransform;

    /// <summary>-1 before the first track.</summary>
    public int lastPlayBackgroundMusicId { get; private set; } = -1;

    public void SetAssetDataSource(ISoundDataModel model) => m_SoundDataModel = model;

    /// <summary>Returns the sound's handle, or <see cref="NoSound"/>.</summary>
    public int PlayEffect(int id, bool loop = false, int priority = 0)
    {
        if (id == 0 || m_SoundDataModel?.GetAssetData(id) is not { } sound)
            return NoSound;
        if (!sound.playWhenDownloaded && AssetBundleCacheManager.DownloadIfMissing(sound.assetBundleName))
            return NoSound;
        return Group(SoundGroupType.eSound)?.PlaySound(sound.assetBundleName, sound.assetName, loop, priority)
            ?? NoSound;
    }

    public void StopEffect(int handleId) => Group(SoundGroupType.eSound)?.StopSound(handleId);

    public void StopAllEffect() => (Group(SoundGroupType.eSound) as SoundGroup)?.StopAllSound();

    public void PlayPreloadEffect(string soundName) =>
        (Group(SoundGroupType.eSoundPreload) as SoundPreloadGroup)?.PlaySound(soundName);

    public void PlayBgMusic(int id)
    {
        if (m_SoundDataModel?.GetAssetData(id) is not { } track || Group(SoundGroupType.eMusic) is not MusicGroup music)
            return;

        lastPlayBackgroundMusicId = id;
        music.PlaySound(track.assetBundleName, track.assetName);
    }

    /// <summary>Returns the track before it, so that the caller can put that back.</summary>
    public int PlayBgMusicOverlay(int id)
    {
        int previous = lastPlayBackgroundMusicId;
        PlayBgMusic(id);
        return previous;
    }

    public void StopBgMusic() => (Group(SoundGroupType.eMusic) as MusicGroup)?.StopSound();

    public void SetMute(int soundType, bool mute) => Group((SoundGroupType)soundType)?.SetMute(mute);

    public bool IsMute(int soundType) => Group((SoundGroupType)soundType) is { IsMute: true };

    public void SetVolume(int soundType, float value) => Group((SoundGroupType)soundType)?.SetVolume(value);

    /// <summary>The group's volume; 1 for a type without a group.</summary>
    public float GetVolume(int soundType) => Group((SoundGroupType)soundType)?.Volume ?? 1f;

    /// <summary>Lowers a group to a share of its volume for a while, and gives it back with 1. The volume stays as set.</summary>
    public void SetShare(int soundType, float share) => Group((SoundGroupType)soundType)?.SetShare(share);

    /// <summary>What the group plays at now: its volume times its share; 1 for a type without a group.</summary>
    public float GetLoudness(int soundType) => Group((SoundGroupType)soundType)?.Loudness ?? 1f;

    public void AddSceneSound(AudioSource source) => Scene?.AddSceneSound(source);

    public void RemoveSceneSound(AudioSource source) => Scene?.RemoveSceneSound(source);

    public void ClearSceneSound() => Scene?.ClearScene();

    /// <summary>The source of the voice messages, on the scene object "VoiceSound".</summary>
    public AudioSource? GetVoiceSound() =>
        _voiceSound = _voiceSound.OrNull() ?? GameObject.Find("VoiceSound").OrNull()?.GetComponent<AudioSource>();

    public void MaskSkillSoundSetting(bool maskwithoutplayer, bool maskwithoutplayerpet) =>
        (sMaskWithoutPlayerSkillSound, sMaskWithoutPlayerPetSkillSound) = (maskwithoutplayer, maskwithoutplayerpet);

    /// <summary>Holds a sound's package, or notes that it has been used again.</summary>
    public void AddAssetRef(IAssetRef newAssetRef)
    {
        if (!m_AudioAssetBundleUsage.Remove(newAssetRef))
            newAssetRef.Retain();
        m_AudioAssetBundleUsage.Add(newAssetRef);
    }

    public void ReleaseAll()
    {
        foreach (SoundGroupBase group in _mSoundGroups.Values)
            group.Clear();
        m_AudioAssetBundleUsage.ForEach(static package => package.Release());
        m_AudioAssetBundleUsage.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.KeepAcrossScenes();
        _mSoundRootTransform = Transform;
        _listener = GetComponent<AudioListener>();
        _mSoundGroups[SoundGroupType.eMusic] = new MusicGroup(this);
        _mSoundGroups[SoundGroupType.eSound] = new SoundGroup(this);
        _mSoundGroups[SoundGroupType.eSoundPreload] = new SoundPreloadGroup();
        _mSoundGroups[SoundGroupType.eSound3D] = new Sound3DGroup();
    }

    protected override void OnFrame()
    {
        if ((soundCacheUpdateTimePass += Time.Delta) < soundCacheUpdateTime)
            return;

        soundCacheUpdateTimePass = 0f;
        if (m_AudioAssetBundleUsage.Find(static package => package.ReferencedCount == IdleReferenceCount) is { } idle)
        {
            m_AudioAssetBundleUsage.Remove(idle);
            idle.Release();
        }
    }

    private Sound3DGroup? Scene => Group(SoundGroupType.eSound3D) as Sound3DGroup;

    private SoundGroupBase? Group(SoundGroupType type) => _mSoundGroups.GetValueOrDefault(type);
}
