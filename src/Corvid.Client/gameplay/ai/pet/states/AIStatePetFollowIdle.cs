namespace GameState.AI;

/// <summary>Waits for the player to leave.</summary>
public sealed class AIStatePetFollowIdle : AIStatePetBase
{
    private const float mTalkInterval = 5f;

    private float mTalkTimeStart;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mTalkTimeStart = Time.Now;
        mCreature.SetCurrentTarget(null, true);
    }

    public override void SelfUpdate()
    {
        if (IsNextTick(TICK_INTERVAL) && !TryFollow())
            IdleTalk(ref mTalkTimeStart, mTalkInterval);
    }
}
