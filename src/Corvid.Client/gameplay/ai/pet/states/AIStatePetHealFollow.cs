namespace GameState.AI;

/// <summary>Gets into range of a friend, to heal it.</summary>
public sealed class AIStatePetHealFollow()
    : AIStatePetBase(
        eAIPetTag.eProcessMessage,
        eAIPetTag.eResponseAlarm,
        eAIPetTag.eResponsePurge,
        eAIPetTag.eResponseLifeSaving
    )
{
    private static readonly object?[] ThenFollow = [AIDefines.state_heal_follow];

    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        CanAct
        && mCreature.CurrentTarget is { } target
        && !mCreature.IsEnemy(target)
        && ChooseSkill(SkillModel.s_AIHealTags);

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL))
            return;

        if (mCreature.CurrentTarget is not { } friend || mCreature.UsableSkill is null)
            mFSM.ChangeState(AIDefines.state_idle);
        else if (IsInCastRange(friend))
            mFSM.ChangeState(AIDefines.state_heal, ThenFollow);
        else
            WalkTo(friend.Transform.Position);
    }
}
