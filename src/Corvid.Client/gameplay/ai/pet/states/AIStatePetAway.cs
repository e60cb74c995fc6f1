/*
 * Walks one battle range directly away from the current target, then polls until the pet stands
 * still and hands over to chase if the target lives, or else to idle.
 */
namespace GameState.AI;

/// <summary>Steps back from an enemy that has come too close.</summary>
public sealed class AIStatePetAway : AIStatePetBase
{
    private const int ScatterDegrees = 8;

    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.CanWalk;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        if (mCreature.CurrentTarget is not { } enemy)
            return;

        Vector3 here = mCreature.Transform.Position;
        Quaternion scatter = Quaternion.Euler(0f, GameRandom.Range(-ScatterDegrees, ScatterDegrees), 0f);
        // The range is added to the present gap: 3 from the enemy with a range of 5, the goal lies
        // about 8 away, turned by up to 8 degrees.
        WalkTo(here + scatter * (here - enemy.Transform.Position).Normalized * Tuning.Get_battleRange());
    }

    public override void SelfUpdate()
    {
        if (IsNextTick(TICK_INTERVAL) && !mCreature.IsMoving)
            mFSM.ChangeState(mCreature.CurrentTarget.IsAlive() ? AIDefines.state_chase : AIDefines.state_idle);
    }
}
