namespace GameState.AI;

/// <summary>Waits for the player to leave.</summary>
public sealed class AIStatePetFollowIdle : AIStatePetBase
{
    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mCreature.SetCurrentTarget(null, true);
    }

    public override void SelfUpdate()
    {
        if (IsNextTick(TICK_INTERVAL))
            TryFollow();
    }
}
