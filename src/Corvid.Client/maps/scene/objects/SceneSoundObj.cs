using CorvidEngine.Audio;
using GameCore;

namespace SceneMap;

/// <summary>A sound with a place in the map. It destroys itself when it has been switched off for a while.</summary>
public sealed class SceneSoundObj : DynamicObjBase
{
    private const float DefaultKillTime = 10f;

    /// <summary>The seconds that a switched-off sound waits before it goes.</summary>
    public static float _killTime = DefaultKillTime;

    /// <summary>Kept for the tools.</summary>
    public bool _isDynamic;

    private AudioSource? _audio;

    /// <summary>Switched off and waiting to go.</summary>
    private bool _removeMark;

    static SceneSoundObj() => Engine.Stopped += () => _killTime = DefaultKillTime;

    public override void SetObjActive(bool active)
    {
        if (active == IsObjActive())
            return;

        GameObject.SetActive(active);
        _removeMark = !active;
        // A switched-off object has no frames, so its wait is timed by a call that runs while it is inactive.
        CancelCalls();
        if (!active)
        {
            _removeTime = 0f;
            CallAfter(_killTime, RemoveIfStillOff);
        }
    }

    public override void DestroyObj() => Destroy(GameObject);

    private void RemoveIfStillOff()
    {
        if (_removeMark)
            DestroyObj();
    }

    protected override void OnCreated()
    {
        _audio = GetComponent<AudioSource>();
        if (_audio.IsAlive())
            SoundManager.Instance.OrNull()?.AddSceneSound(_audio);
    }

    protected override void OnDestroyed()
    {
        if (_audio.IsAlive())
            SoundManager.Instance.OrNull()?.RemoveSceneSound(_audio);
    }
}
