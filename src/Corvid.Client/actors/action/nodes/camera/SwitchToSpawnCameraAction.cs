using ActorAnimator;
using SceneMap;

namespace ActionSystem;

/// <summary>Hands the view to the creature's entrance camera, if it has one, as soon as the tree starts.</summary>
[Node(ActionType.SwitchToSpawnCamera)]
public sealed class SwitchToSpawnCameraAction : Action
{
    protected override void OnAwake()
    {
        if (
            mCreature.OrNull()?.GetComponentInChildren<ActorEntryAnimationSettings>() is { } entrance
            && entrance.EnableSpawnCamera(true)
        )
            MapManager.Instance.EnableMapCamera((object?)mActionRunner?.Run ?? this, false);
    }
}
