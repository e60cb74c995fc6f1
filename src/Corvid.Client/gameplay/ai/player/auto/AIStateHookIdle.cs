using Framework;
using GameLogic;
using static GameState.AI.AIStateManager;

namespace GameState.AI;

/// <summary>Looks for loot, then for an enemy, and tells the scripts now and then that there is none.</summary>
public sealed class AIStateHookIdle : AIStatePlayerBase
{
    private const float IDLE_TICK_INTERVAL = 0.2f;

    private float mNotifyNoEnemyTimePassed;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        if (!mDropObjectCollector.IsAlive())
            mDropObjectCollector = mCreature.GetComponent<DropObjectCollector>();
        mNotifyNoEnemyTimePassed = 0f;
        mFSM.AIExectureState = eAIExectureState.eBusy;
    }

    public override void Leave(AIState? newstate) =>
        mFSM.AIExectureState = newstate is null ? eAIExectureState.eNotSet : eAIExectureState.eBusy;

    public override void SelfUpdate()
    {
        if (!IsNextTick(IDLE_TICK_INTERVAL))
            return;

        if (DropToFetch() is { } drop)
        {
            mFSM.ChangeState(AIDefines.state_pickup, [drop]);
        }
        else if (mCreature.CurrentTarget.IsAlive() || AwareEnemyInRange())
        {
            mFSM.ChangeState(AIDefines.state_seek_and_chase);
        }
        else if ((mNotifyNoEnemyTimePassed += IDLE_TICK_INTERVAL) >= OptionInterface.Notify_AIHOOK_NOENEMY)
        {
            // Before the event, since the scripts may answer it by stopping or restarting the machine.
            (mFSM.AIExectureState, mNotifyNoEnemyTimePassed) = (eAIExectureState.eIdle, 0f);
            mCreature.OnEntityEvent(eEntityEvent.eNoEnemyInAIHook);
        }
    }

    // What lies within reach, the collector takes by itself.
    private DropObject? DropToFetch() =>
        mDropObjectCollector.OrNull() is { } collector
        && !collector.ClosestDropObject(out _, DropObjectInterface.CollectRange)
        && collector.ClosestDropObject(out DropObject? drop, collector.DropObject_AIHook_Radius)
            ? drop
            : null;
}
