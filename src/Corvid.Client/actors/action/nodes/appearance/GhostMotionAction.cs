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

    private EffectGhostMotion? _ghostMotion;

    public override void OnActionRunnerComplete()
    {
        if (utilActionComplete || !mHasStarted)
            _ghostMotion.OrNull()?.Enabled = false;
        _ghostMotion = null;
    }

    protected override void OnAwake()
    {
        _ghostMotion = mCreature.OrNull()?.GameObject.GetOrAddComponent<EffectGhostMotion>();
        if (_ghostMotion is not { } trail)
            return;

        (trail.ghostInterval, trail.ghostLifeCycle) = (ghostInterval, ghostLifeCycle);
        (trail.ghostColor, trail.includeParts) = (ghostColor, includeParts);
        trail.CancelCalls();
        trail.Enabled = true;
    }

    // A call outlasts the creature's being switched off, where a routine would leave the trail on for its next life.
    protected override void OnStart()
    {
        if (!utilActionComplete && _ghostMotion.OrNull() is { } trail)
            trail.CallAfter(duration, () => trail.Enabled = false);
    }
}
