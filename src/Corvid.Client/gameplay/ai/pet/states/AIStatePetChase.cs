namespace GameState.AI;

/// <summary>Gets into range of its enemy, for as long as the player fights and stays near.</summary>
public sealed class AIStatePetChase() : AIStatePetBase(Enum.GetValues<eAIPetTag>())
{
    private static readonly object?[] ThenChase = [AIDefines.state_chase];

    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        CanAct && mCreature.CurrentTarget is { } target && mCreature.IsEnemy(target) && Tuning.ChooseSkill(mCreature);

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mFSM.SetAIMode(eAIMode.eBattle);
    }

    public override void SelfUpdate()
    {
        // Counted in every frame, so that the delay is game time; it adds up over all the chases, since casts interrupt them.
        changeTargetToPlayerPass += Time.Delta;
        if (!IsNextTick(TICK_INTERVAL))
            return;

        if (Player is not { IsNetworkStateBattle: true, LastAttackedTargetHandle: not 0 })
        {
            mCreature.SetCurrentTarget(null, true);
            mFSM.ChangeState(AIDefines.state_idle);
            return;
        }
        if (
            (
                NeedFollowPlayer(mOwner?.ch2followRange ?? Tuning.Get_ch2followRange())
                && mFSM.ChangeState(AIDefines.state_escape_follow)
            ) || ChangeTargetToPlayer()
        )
            return;

        if (AttackableTarget() is not { } target || mCreature.UsableSkill is null)
            mFSM.ChangeState(AIDefines.state_idle);
        else if (IsInCastRange(target))
            mFSM.ChangeState(AIDefines.state_harm, ThenChase);
        else
            Chase(target);
    }
}
