using Framework;
using GameLogic;

namespace GameState.AI;

/// <summary>Walks to the drop that is its argument, and waits there a while for the collector to take it.</summary>
public sealed class AIStateHookSeekAndCollect : AIStatePlayerBase
{
    private const float PICKUP_TICK_INTERVAL = 0.3f;

    private CreaturePtr? mTargetDropObject;
    private float? mArriveTimeStamp;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        (mTargetDropObject, mArriveTimeStamp) = (args is [Creature drop, ..] ? drop.ThisWeakPtr : null, null);
        if (mTargetDropObject?.Object is { } target)
            WalkTo(target.Transform.Position);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(PICKUP_TICK_INTERVAL))
            return;

        if (
            mTargetDropObject?.Object is not { } drop
            || Time.Now - mArriveTimeStamp > DropObjectInterface.CollectAITimeout
        )
            mFSM.ChangeState(AIDefines.state_idle);
        else if (
            mArriveTimeStamp is null
            && !mCreature.IsMoving
            && WalkTo(drop.Transform.Position) != eWalkCommandResult.eOK
        )
            mArriveTimeStamp = Time.Now;
    }
}
