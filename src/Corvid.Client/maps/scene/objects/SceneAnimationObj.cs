/*
 * Starts and stops the clip player found on its own object when triggers switch it. SetObjActive
 * does not call the base version, so the base's timer never starts and _removeTime has no effect
 * here.
 */
using CorvidEngine.Animation;

namespace SceneMap;

/// <summary>An animated prop that plays while it is switched on.</summary>
public sealed class SceneAnimationObj : DynamicObjBase
{
    private ClipPlayer? _animation;

    private ClipPlayer? Animation => _animation.OrNull();

    public override void SetObjActive(bool active)
    {
        // Without a living player, or when it is already in the wanted state, nothing happens.
        if (Animation is not { } animation || animation.IsPlaying == active)
            return;

        if (active)
            animation.Play();
        else
            animation.Stop();
    }

    public override bool IsObjActive() => GameObject.ActiveSelf && Animation is { IsPlaying: true };

    /// <summary>The prop stays; only this component goes.</summary>
    public override void DestroyObj() => Destroy(this);

    public void Test() => _animation.OrNull()?.Play();

    protected override void OnCreated()
    {
        // The base call registers the prop with the map manager, without which triggers could not
        // find it by index.
        base.OnCreated();
        _animation = GetComponent<ClipPlayer>();
    }
}
