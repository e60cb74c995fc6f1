using ActorSystem;

namespace ActionSystem;

/// <summary>Leaves afterimages of the creature's body. They begin with the tree, not when the node is reached.</summary>
[Node(ActionType.GhostMotion)]
public sealed class GhostMotionAction : Action
{
    /// <summary>Keeps them until the tree ends, instead of for <see cref="duration"/> from the node's start.</summary>
    public bool utilActionComplete;
    public float duration;
    public float ghostInterval;
    public float ghostLifeCycle;
    public Color ghostColor;
    public List<eBodyParts> includeParts = [];

    private EffectGhostMotion? ghostMotion;

    public override void OnActionRunnerComplete()
    {
        if (utilActionComplete || !mHasStarted)
            ghostMotion.OrNull()?.Enabled = false;
        ghostMotion = null;
    }

    protected override void OnAwake()
    {
        ghostMotion = mCreature.OrNull()?.GameObject.GetOrAddComponent<EffectGhostMotion>();
        if (ghostMotion is not { } trail)
            return;

        (trail.ghostInterval, trail.ghostLifeCycle) = (ghostInterval, ghostLifeCycle);
        (trail.ghostColor, trail.includeParts) = (ghostColor, includeParts);
        trail.CancelCalls();
        trail.Enabled = true;
    }

    // A call outlasts the creature's being switched off, where a routine would leave the trail on for its next life.
    protected override void OnStart()
    {
        if (!utilActionComplete)
            DoGhostMotionDisable(duration);
    }

    /// <summary>Switches the afterimages off once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void DoGhostMotionDisable(float delay)
    {
        if (ghostMotion.OrNull() is { } trail)
            trail.CallAfter(delay, () => trail.Enabled = false);
    }
}
