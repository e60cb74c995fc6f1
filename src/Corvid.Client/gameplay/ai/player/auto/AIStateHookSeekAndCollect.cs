using Framework;
using GameLogic;

namespace GameState.AI;

/// <summary>Walks to the drop that is its argument, and waits there a while for the collector to take it.</summary>
public sealed class AIStateHookSeekAndCollect : AIStatePlayerBase
{
    private const float PICKUP_TICK_INTERVAL = 0.3f;

    /// <summary>Before the player has arrived.</summary>
    private const float NotArrived = -1f;

    private CreaturePtr? mTargetDropObject;

    /// <summary>The game time at which the player stood at the drop.</summary>
    private float mArriveTimeStamp = NotArrived;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        (mTargetDropObject, mArriveTimeStamp) = (args is [Creature drop, ..] ? drop.ThisWeakPtr : null, NotArrived);
        if (mTargetDropObject?.Object is { } target)
            WalkTo(target.Transform.Position);
        // The first look comes one interval after the walk was ordered, not at once.
        mNextTick = 0f;
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(PICKUP_TICK_INTERVAL))
            return;

        if (mTargetDropObject?.Object is not { } drop)
            mFSM.ChangeState(AIDefines.state_idle);
        else if (mArriveTimeStamp >= 0f)
        {
            if (Time.Now - mArriveTimeStamp > DropObjectInterface.CollectAITimeout)
                mFSM.ChangeState(AIDefines.state_idle);
        }
        else if (!mCreature.IsMoving && WalkTo(drop.Transform.Position) == eWalkCommandResult.eArrived)
            mArriveTimeStamp = Time.Now;
    }
}
