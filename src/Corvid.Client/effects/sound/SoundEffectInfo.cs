using System.Collections;
using CorvidEngine.Audio;
using Loaders;

namespace GameCore;

/// <summary>One voice of the <see cref="SoundGroup"/>. It is busy from a request until its sound has ended or is stopped.</summary>
public sealed class SoundEffectInfo(SoundManager manager, int index, AudioSource source)
{
    // A handle is its voice's index times this, plus the number of the sound in the process.
    internal const int s_soundIndex_offset = 100000000;

    // Seconds for which a voice stays busy after its one-shot.
    private const float Tail = 0.5f;

    private static int s_handle_counter = 1;

    private readonly AssetRefHolder m_assetRefHolder = new();
    private readonly int _mSoundIndex = index;
    private int _mHandleId;
    private bool _mIsAvail = true;
    private float _mStamp;
    private int _mPriority;
    private string _mBundleName = "";
    private string _mAssetName = "";
    private bool _mIsLoop;
    private Routine? _ending;

    static SoundEffectInfo() => Engine.Stopped += () => s_handle_counter = 1;

    public int SoundIndex => _mSoundIndex;
    public AudioSource Source => source;

    /// <summary>0 while it is free.</summary>
    public int HandleId => _mHandleId;

    public bool IsAvail => _mIsAvail;

    /// <summary>The real time of the request.</summary>
    public float Stamp => _mStamp;
    public int Priority => _mPriority;

    /// <summary>The counted reference of the clip that the voice plays.</summary>
    public IAssetRef? assetRef
    {
        get => m_assetRefHolder.assetRef;
        set => m_assetRefHolder.assetRef = value;
    }

    /// <summary>Returns the handle of the new sound, which is known before the clip has loaded.</summary>
    public int Play(string bundleName, string assetName, bool loop, int priority)
    {
        Reset();
        _mHandleId = s_handle_counter + _mSoundIndex * s_soundIndex_offset;
        s_handle_counter++;
        _mIsAvail = false;
        (_mBundleName, _mAssetName, _mIsLoop, _mPriority) = (bundleName, assetName, loop, priority);
        _mStamp = Time.Real;
        AssetLoader.LoadAsset<AudioClip>([_mHandleId], bundleName, assetName, syncLoad: false, 1, OnResourceLoaded);
        return _mHandleId;
    }

    public void Stop()
    {
        source.Stop();
        Reset();
    }

    /// <summary>Frees the voice. A one-shot that is sounding plays to its end.</summary>
    public void Reset()
    {
        assetRef = null;
        _mIsAvail = true;
        _mIsLoop = false;
        source.Clip = null;
        source.Loop = false;
        (_mBundleName, _mAssetName, _mStamp, _mPriority, _mHandleId) = ("", "", 0f, 0, 0);
        _ending?.Stop();
        _ending = null;
    }

    public void OnResourceLoaded(object?[]? data, AudioClip? clip, IAssetRef assetRef)
    {
        // The voice has been freed, or given to another sound, since this clip was asked for.
        if (_mIsAvail || data is not [int handle] || handle != _mHandleId)
            return;
        if (!clip.IsAlive())
        {
            Reset();
            return;
        }

        manager.AddAssetRef(assetRef);
        this.assetRef = assetRef;
        if (_mIsLoop)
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
