using CorvidEngine.Audio;
using CorvidEngine.Tweening;
using Loaders;

namespace GameCore;

/// <summary>
/// Plays one track at a time, on the first scene's object "BgMusic". On a change the old track fades out while the new
/// one loads, and the new one then fades in.
/// </summary>
public sealed class MusicGroup(SoundManager manager) : SoundGroupBase(SoundGroupType.eMusic)
{
    /// <summary>Seconds of a fade-in and of a fade-out.</summary>
    public float musicEnterTime = 2f;
    public float musicExitTime = 2f;

    private readonly AudioSource? _mBgMusic = GameObject.Find("BgMusic").OrNull()?.AddComponent<AudioSource>();
    private readonly AssetRefHolder m_currentAssetRefHolder = new();
    private readonly AssetRefHolder m_nextAssetRefHolder = new();
    private string _mBundleName = "";
    private string _mAssetName = "";
    private AudioClip? _mCurClip;
    private AudioClip? _mNextClip;
    private Tween? _mFadeTween;

    // The counted references of the playing clip and of the one waiting to be faded in.
    private IAssetRef? currentAssetRef
    {
        get => m_currentAssetRefHolder.assetRef;
        set => m_currentAssetRefHolder.assetRef = value;
    }

    private IAssetRef? nextAssetRef
    {
        get => m_nextAssetRefHolder.assetRef;
        set => m_nextAssetRefHolder.assetRef = value;
    }

    // Tells the latest request from those before it, and from all that came before a stop.
    private int _request;

    // How far the track is faded in, as a share of the group's loudness.
    private float _level;

    protected override IEnumerable<AudioSource> Sources => _mBgMusic.IsAlive() ? [_mBgMusic] : [];

    /// <summary>Does nothing for the track that was asked for last.</summary>
    public void PlaySound(string bundleName, string assetName)
    {
        if (!_mBgMusic.IsAlive() || (_mBundleName, _mAssetName) == (bundleName, assetName))
            return;

        ForgetRequest();
        (_mBundleName, _mAssetName) = (bundleName, assetName);
        DoFadeOut();
        LoadSoundRes(bundleName, assetName);
    }

    /// <summary>Fades out; a track that is still loading will not play.</summary>
    public void StopSound()
    {
        ForgetRequest();
        DoFadeOut();
    }

    public void PauseSound() => _mBgMusic.OrNull()?.Stop();

    public void ResumeSound() => _mBgMusic.OrNull()?.Play();

    public override void SetVolume(float value)
    {
        base.SetVolume(value);
        SetLevel(_level);
    }

    public override void Clear()
    {
        ForgetRequest();
        KillFade();
        ResetAudioClip();
    }

    private void ForgetRequest()
    {
        _request++;
        (_mBundleName, _mAssetName) = ("", "");
        (_mNextClip, nextAssetRef) = (null, null);
    }

    private void LoadSoundRes(string bundleName, string assetName) =>
        AssetLoader.LoadAsset<AudioClip>(
            [_request, bundleName, assetName],
            bundleName,
            assetName,
            syncLoad: false,
            1,
            OnAssetLoadFinish
        );

    private void DoFadeOut()
    {
        KillFade();
        if (_mBgMusic.IsAlive() && _mBgMusic.IsPlaying)
            Fade(0f, musicExitTime, FadeOutEnd);
    }

    private void OnAssetLoadFinish(object?[]? data, AudioClip clip, IAssetRef assetRef)
    {
        if (
            data is not [int request, string bundleName, string assetName]
            || request != _request
            || !_mBgMusic.IsAlive()
        )
            return;

        manager.AddAssetRef(assetRef);
        (_mBundleName, _mAssetName) = (bundleName, assetName);
        (_mNextClip, nextAssetRef) = (clip, assetRef);
        if (!_mBgMusic.IsPlaying)
            DoFadeIn(_mBgMusic);
    }

    private void FadeOutEnd()
    {
        _mFadeTween = null;
        if (_mNextClip is not null && _mBgMusic.IsAlive())
            DoFadeIn(_mBgMusic);
        else
            ResetAudioClip();
    }

    private void DoFadeIn(AudioSource source)
    {
        KillFade();
        SetAudioClip(source);
        SetLevel(0f);
        Fade(1f, musicEnterTime, FadeInEnd);
    }

    private void FadeInEnd() => _mFadeTween = null;

    private void SetAudioClip(AudioSource source)
    {
        currentAssetRef = nextAssetRef;
        (_mCurClip, _mNextClip, nextAssetRef) = (_mNextClip, null, null);
        (source.Clip, source.Loop) = (_mCurClip, true);
        source.Play();
    }

    private void ResetAudioClip()
    {
        _mBgMusic.OrNull()?.Stop();
        _mBgMusic.OrNull()?.Clip = null;
        SetLevel(0f);
        (_mBundleName, _mAssetName, _mCurClip, currentAssetRef) = ("", "", null, null);
    }

    // A fade that someone else kills, as when every tween is cleared, ends where it was going, so that a change of
    // track still starts the new one.
    private void Fade(float level, float seconds, System.Action end)
    {
        Tween fade = Tweens.Value(_level, level, seconds, SetLevel);
        _mFadeTween = fade;
        fade.OnComplete(end)
            .OnKill(() =>
            {
                if (_mFadeTween != fade)
                    return;

                SetLevel(level);
                end();
            });
    }

    // The group's own kills end nothing: what follows them sets the next step.
    private void KillFade()
    {
        Tween? fade = _mFadeTween;
        _mFadeTween = null;
        fade?.Kill();
    }

    private void SetLevel(float level)
    {
        _level = level;
        _mBgMusic.OrNull()?.Volume = level * Loudness;
    }
}
