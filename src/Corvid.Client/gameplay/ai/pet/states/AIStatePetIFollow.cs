namespace GameState.AI;

/// <summary>Catches up with the player, with a teleport skill when the way is long.</summary>
public class AIStatePetIFollow : AIStatePetBase
{
    private bool mUseTeleport;

    protected virtual string StateAfterTeleport => GetName();

    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.CanWalk;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mCreature.SetCurrentTarget(null, true);
        mUseTeleport = CheckTeleportToPlayer();
    }

    public override void SelfUpdate()
    {
        bool isFar = NeedFollowPlayer(Tuning.Get_minFollowRadius());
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

    // The ranges are squared.
    private bool CheckTeleportToPlayer() =>
        Player is { } player
        && PetModel.Instance().mPetCommonConfig is { } common
        && mCreature.Distance2DSqr(player) is var distance
        && distance > common.MinTeleportRange
        && distance < common.MaxTeleportRange
        && ChooseSkill(SkillModel.s_AITeleportTags);
}
