using CorvidEngine.Audio;
using GameCore;

namespace SceneMap;

/// <summary>A sound with a place in the map. It destroys itself when it has been switched off for a while.</summary>
public sealed class SceneSoundObj : DynamicObjBase
{
    private const float _killTime = 10f;

    public override void SetObjActive(bool active)
    {
        if (active == IsObjActive())
            return;

        GameObject.SetActive(active);
        CancelCalls();
        if (!active)
            CallAfter(_killTime, DestroyObj);
    }

    public override void DestroyObj() => Destroy(GameObject);

    protected override void OnCreated()
    {
        if (GetComponent<AudioSource>() is { } source)
            SoundManager.Instance.OrNull()?.AddSceneSound(source);
    }

    protected override void OnDestroyed()
    {
        if (GetComponent<AudioSource>() is { } source)
            SoundManager.Instance.OrNull()?.RemoveSceneSound(source);
    }
}
