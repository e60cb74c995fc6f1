using CorvidEngine.Audio;
using CorvidEngine.Tweening;
using Loaders;

namespace GameCore;

/// <summary>
/// Plays one track at a time, on the first scene's object "BgMusic". On a change the old track fades out while the new
/// one loads, and the new one then fades in.
/// </summary>
public sealed class MusicGroup(SoundManager manager) : SoundGroupBase
{
    private const float musicEnterTime = 2f;
    private const float musicExitTime = 2f;

    private readonly AudioSource? _source = GameObject.Find("BgMusic").OrNull()?.AddComponent<AudioSource>();
    private readonly AssetRefHolder _currentHolder = new();
    private readonly AssetRefHolder _nextHolder = new();
    private (string Package, string Asset)? _wanted;
    private AudioClip? _nextClip;
    private Tween? _fade;

    // Tells the latest request from those before it, and from all that came before a stop.
    private int _request;

    // How far the track is faded in, as a share of the group's volume.
    private float _level;

    protected override IEnumerable<AudioSource> Sources => _source.IsAlive() ? [_source] : [];

    /// <summary>Does nothing for the track that was asked for last.</summary>
    public void PlaySound(string bundleName, string assetName)
    {
        if (!_source.IsAlive() || _wanted == (bundleName, assetName))
            return;

        ForgetRequest();
        _wanted = (bundleName, assetName);
        DoFadeOut();
        LoadSoundRes(bundleName, assetName);
    }

    /// <summary>Fades out; a track that is still loading will not play.</summary>
    public void StopSound()
    {
        ForgetRequest();
        DoFadeOut();
    }

    public void PauseSound() => _source.OrNull()?.Stop();

    public void ResumeSound() => _source.OrNull()?.Play();

    public override void SetVolume(float value)
    {
        base.SetVolume(value);
        SetLevel(_level);
    }

    public override void Clear()
    {
        ForgetRequest();
        _fade?.Kill();
        ResetAudioClip();
    }

    private void ForgetRequest()
    {
        _request++;
        (_wanted, _nextClip, _nextHolder.assetRef) = (null, null, null);
    }

    private void LoadSoundRes(string bundleName, string assetName) =>
        AssetLoader.LoadAsset<AudioClip>(
            [_request, _wanted],
            bundleName,
            assetName,
            syncLoad: false,
            1,
            OnAssetLoadFinish
        );

    private void DoFadeOut()
    {
        _fade?.Kill();
        if (_source.IsAlive() && _source.IsPlaying)
            Fade(0f, musicExitTime).OnComplete(FadeOutEnd);
    }

    private void OnAssetLoadFinish(object?[]? data, AudioClip clip, IAssetRef assetRef)
    {
        if (data is not [int request, ValueTuple<string, string> track] || request != _request || !_source.IsAlive())
            return;

        manager.AddAssetRef(assetRef);
        (_wanted, _nextClip, _nextHolder.assetRef) = (track, clip, assetRef);
        if (!_source.IsPlaying)
            DoFadeIn(_source);
    }

    private void FadeOutEnd()
    {
        _fade = null;
        if (_nextClip is not null && _source.IsAlive())
            DoFadeIn(_source);
        else
            ResetAudioClip();
    }

    private void DoFadeIn(AudioSource source)
    {
        _fade?.Kill();
        SetAudioClip(source);
        SetLevel(0f);
        Fade(1f, musicEnterTime).OnComplete(FadeInEnd);
    }

    private void FadeInEnd() => _fade = null;

    private void SetAudioClip(AudioSource source)
    {
        _currentHolder.assetRef = _nextHolder.assetRef;
        (source.Clip, source.Loop) = (_nextClip, true);
        (_nextClip, _nextHolder.assetRef) = (null, null);
        source.Play();
    }

    private void ResetAudioClip()
    {
        _source.OrNull()?.Stop();
        _source.OrNull()?.Clip = null;
        SetLevel(0f);
        (_wanted, _currentHolder.assetRef) = (null, null);
    }

    private Tween Fade(float level, float seconds) => _fade = Tweens.Value(_level, level, seconds, SetLevel);

    private void SetLevel(float level)
    {
        _level = level;
        _source.OrNull()?.Volume = level * Volume;
    }
}
