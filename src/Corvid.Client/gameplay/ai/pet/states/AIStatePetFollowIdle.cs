/*
 * Drops the target on entry, then on each tick changes to the follow state or, when that is not
 * needed or is refused, lets the pet talk.
 */
namespace GameState.AI;

/// <summary>Waits for the player to leave.</summary>
public sealed class AIStatePetFollowIdle : AIStatePetAwareBase
{
    private const float mTalkInterval = 5f;

    private float mTalkTimeStart;
    private float minFollowRadius;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        // Starting the clock here holds the first talk back until more than 5 seconds after entry.
        mTalkTimeStart = Time.Now;
        mCreature.SetCurrentTarget(null, true);
        minFollowRadius = Tuning.Get_minFollowRadius();
        base.Enter(oldstate, args);
    }

    public override void SelfUpdate()
    {
        if (IsNextTick(TICK_INTERVAL) && !TryFollow())
            IdleTalk(ref mTalkTimeStart, mTalkInterval);
    }
}
