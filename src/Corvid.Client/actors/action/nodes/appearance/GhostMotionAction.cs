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

    // TODO(states): at awake copy the four ghost settings to the creature's EffectGhostMotion and enable it. At start, unless
    // utilActionComplete, disable it after the duration in a routine of the creature. At completion disable it when
    // utilActionComplete is set or the node never started (mHasStarted).
}
