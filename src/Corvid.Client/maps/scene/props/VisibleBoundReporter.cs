using GameState;

namespace SceneMap;

/// <summary>Makes the visible bound follow the main player, for a map whose scene objects come and go by distance.</summary>
public sealed class VisibleBoundReporter : Behaviour
{
    public float Radius = 40f;

    /// <summary>How far the player moves before the bound follows.</summary>
    public float Step = 1f;

    /// <summary>
    /// The seconds between kill checks. What they destroy stays away until the map is loaded again, so the default, 0,
    /// runs none and keeps what has been placed until the map is left.
    /// </summary>
    public float KillInterval;

    /// <summary>What to follow in place of the main player.</summary>
    public Transform? Target;

    private Vector3? _reported;

    protected override void OnFirstFrame()
    {
        if (KillInterval > 0f)
            CallRepeating(KillInterval, KillInterval, MapManager.Instance.CheckKillSceneObj);
    }

    protected override void OnFrame()
    {
        if (
            (Target.OrNull() ?? PlayerAvatarControl.PlayerAvatar.OrNull()?.Transform) is not { } target
            || MapManager.Instance.IsLoadingMap
        )
            return;
        if (_reported is { } last && Vector3.Distance(last, target.Position) < Step)
            return;

        _reported = target.Position;
        MapManager.Instance.SetSceneLayerDirty(target.Position, Radius);
    }
}
