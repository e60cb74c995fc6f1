/*
 * Enter orders one walk and switches the collector off, SelfUpdate waits until the drop is near
 * and lootable, and Leave gives the collector its earlier setting back. The drop is held through a
 * weak pointer, so its disappearance ends the state instead of being an error.
 */
using Framework;
using GameLogic;

namespace GameState.AI;

/// <summary>
/// Walks to the drop that is its argument and asks the server for it once within reach, with the player's own
/// collector held off meanwhile. No machine registers it.
/// </summary>
public sealed class AIStateSeekAndCollect : AIStatePlayerBase
{
    private const float PICKUP_TICK_INTERVAL = 0.1f;

    private CreaturePtr? mTargetDropObject;
    private DropObjectCollector? mCollector;
    private bool mWasCollectorEnabled;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        // Without a creature as first argument this stays null, and SelfUpdate then goes idle.
        mTargetDropObject = args is [Creature drop, ..] ? drop.ThisWeakPtr : null;
        if (mTargetDropObject?.Object is { } target)
            WalkTo(target.Transform.Position);
        mNextTick = 0f;
        mCollector = mCreature.GetComponent<DropObjectCollector>();
        if (mCollector.IsAlive())
        {
            // Remembered so that Leave does not switch on a collector that was already off.
            mWasCollectorEnabled = mCollector.Enabled;
            mCollector.Enabled = false;
        }
    }

    public override void Leave(AIState? newstate)
    {
        if (mCollector.IsAlive())
            mCollector.Enabled = mWasCollectorEnabled;
        mCollector = null;
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(PICKUP_TICK_INTERVAL) || DropObjectInterface.IsCollectCD())
            return;

        if (mTargetDropObject?.Object is not { } drop)
            mFSM.ChangeState(AIDefines.state_idle);
        else if (IsWithinReach(drop) && drop is DropObject loot && loot.IsCanLoot() > 0)
        {
            // Leaving right after the request keeps it to one per visit.
            DropObjectInterface.Request_PickupDropObject(drop);
            mFSM.ChangeState(AIDefines.state_idle);
        }
    }

    /// <summary>
    /// Compares squares, which avoids a root: with a range of 3, an offset of 2 along x and z gives
    /// 8, within 9.
    /// </summary>
    private bool IsWithinReach(Creature drop) =>
        (drop.Transform.Position - mCreature.Transform.Position).SqrMagnitude
        <= DropObjectInterface.CollectRange * DropObjectInterface.CollectRange;
}
