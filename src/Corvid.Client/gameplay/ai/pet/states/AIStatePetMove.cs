/*
 * Starts the walk on entry and polls until the pet no longer moves, whether it has arrived or was
 * stopped on the way, then goes idle.
 */
namespace GameState.AI;

/// <summary>Walks to the position that is its argument.</summary>
public sealed class AIStatePetMove : AIStatePetBase
{
    /// <summary>
    /// Null or empty arguments, or a first one that is not a Vector3, refuse the entry.
    /// </summary>
    public override bool PreCondition(AIState? oldstate, object?[]? args) => args is [Vector3, ..] && mCreature.CanWalk;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        if (args is [Vector3 place, ..])
            WalkTo(place);
    }

    public override void SelfUpdate()
    {
        if (IsNextTick(TICK_INTERVAL) && !mCreature.IsMoving)
            mFSM.ChangeState(AIDefines.state_idle);
    }
}
