namespace GameState.AI;

/// <summary>Catches up with the player, with a teleport skill when the way is long; the chase gives way to it when the player is far.</summary>
public class AIStatePetIEscapeFollow : AIStatePetBase
{
    /// <summary>In metres; within it the pet stops. Set on entry.</summary>
    protected float minFollowRadius = 1f;

    /// <summary>The state that the teleport's cast returns to.</summary>
    protected virtual string StateAfterTeleport => GetName();

    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.CanWalk;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mCreature.SetCurrentTarget(null, true);
        CheckTeleportToPlayer();
        minFollowRadius = Tuning.Get_minFollowRadius();
    }

    public override void SelfUpdate()
    {
        bool isFar = NeedFollowPlayer(minFollowRadius);
        if (!isFar)
            mCreature.StopMove(restoreIdle: true, stopTween: true);
        if (!IsNextTick(FOLLOW_TICK_INTERVAL))
            return;

        if (Player is not { } player || !(isFar || mUseTeleport))
        {
            mFSM.ChangeState(AIDefines.state_idle);
        }
        else if (mUseTeleport)
        {
            mUseTeleport = false;
            mFSM.ChangeState(
                AIDefines.state_useskill,
                [StateAfterTeleport, player.Transform.Position.X, player.Transform.Position.Z]
            );
        }
        else
        {
            WalkTo(player.Transform.Position);
        }
    }
}
