using ActorAnimator;
using CorvidEngine.Tweening;
using SceneMap;
using SceneSystem.CameraSystem;

namespace ActionSystem;

/// <summary>Hands the view back to the map camera when the tree ends or is stopped.</summary>
[Node(ActionType.SwitchToMapCamera)]
public sealed class SwitchToMapCameraAction : Action
{
    /// <summary>Whether it glides back from the entrance camera.</summary>
    public bool IsLerp;

    private const float BlendSeconds = 1f;

    /// <summary>Whether the view has been handed back in this run.</summary>
    private bool HasSwitched;

    public override void OnActionRunnerComplete() => DoSwitch();

    /// <summary>Hands the view back once a run, however often the run is told that it has ended.</summary>
    public void DoSwitch()
    {
        if (HasSwitched)
            return;

        HasSwitched = true;
        var entrance = mCreature.OrNull()?.GetComponentInChildren<ActorEntryAnimationSettings>();
        if (MapCameraLocator.mapCamera.OrNull() is { } camera)
        {
            MapManager.Instance.EnableMapCamera(CameraOwner, true);
            if (IsLerp && entrance.OrNull()?.SpawnCamera.OrNull()?.ChildCamera is { } from)
                camera.StartBlend(from, BlendSeconds, Ease.OutQuad);
            else
                camera.ForceUpdate();
        }
        entrance.OrNull()?.EnableSpawnCamera(false);
    }

    protected override void OnAwake() => HasSwitched = false;

    // The run that the spawn camera node switched the map camera off for.
    private object CameraOwner => (object?)mActionRunner?.Run ?? this;
}
