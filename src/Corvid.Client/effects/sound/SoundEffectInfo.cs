using System.Collections;
using CorvidEngine.Audio;
using Loaders;

namespace GameCore;

/// <summary>One voice of the <see cref="SoundGroup"/>. It is busy from a request until its sound has ended or is stopped.</summary>
public sealed class SoundEffectInfo(SoundManager manager, int index, AudioSource source)
{
    // Seconds for which a voice stays busy after its one-shot.
    private const float Tail = 0.5f;

    private readonly AssetRefHolder _holder = new();
    private Routine? _ending;
    private bool _isLoop;

    public int SoundIndex => index;
    public AudioSource Source => source;

    /// <summary>0 while it is free.</summary>
    public int HandleId { get; private set; }

    public bool IsAvail => HandleId == 0;

    /// <summary>The real time of the request.</summary>
    public float Stamp { get; private set; }
    public int Priority { get; private set; }

    public void Play(int handle, string bundleName, string assetName, bool loop, int priority)
    {
        Reset();
        (HandleId, _isLoop, Priority, Stamp) = (handle, loop, priority, Time.Real);
        AssetLoader.LoadAsset<AudioClip>([handle], bundleName, assetName, syncLoad: false, 1, OnResourceLoaded);
    }

    public void Stop()
    {
        source.Stop();
        Reset();
    }

    /// <summary>Frees the voice. A one-shot that is sounding plays to its end.</summary>
    public void Reset()
    {
        _holder.assetRef = null;
        _ending?.Stop();
        (source.Loop, source.Clip) = (false, null);
        (HandleId, Priority, Stamp, _ending) = (0, 0, 0f, null);
    }

    private void OnResourceLoaded(object?[]? data, AudioClip clip, IAssetRef assetRef)
    {
        if (data is not [int handle] || handle != HandleId)
            return;

        manager.AddAssetRef(assetRef);
        _holder.assetRef = assetRef;
        if (_isLoop)
        {
            (source.Clip, source.Loop) = (clip, true);
            source.Play();
        }
        else
        {
            source.PlayOneShot(clip);
            _ending = manager.StartRoutine(FreeAfter(clip.Length + Tail));
        }
    }

    private IEnumerator FreeAfter(float seconds)
    {
        yield return Yielders.GetWaitForSeconds(seconds);
        _ending = null;
        Reset();
    }
}
