namespace GameState.AI;

/// <summary>Gets into range of a friend, to heal it.</summary>
public class AIStatePetHealFollow()
    : AIStatePetBase(
        eAIPetTag.eProcessMessage,
        eAIPetTag.eResponseAlarm,
        eAIPetTag.eResponsePurge,
        eAIPetTag.eResponseLifeSaving
    )
{
    /// <summary>Always true: the cast itself finds out.</summary>
    protected bool mIsSkillUsable = true;

    /// <summary>The casting state that this one leads to.</summary>
    protected virtual string CastState => AIDefines.state_heal;

    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        IsFriendToReach() && ChooseSkill(SkillModel.s_AIHealTags);

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL))
            return;

        if (mCreature.CurrentTarget is not { } friend || mCreature.UsableSkill is null)
            mFSM.ChangeState(AIDefines.state_idle);
        else if (IsInCastRange(friend))
            mFSM.ChangeState(CastState, [GetName()]);
        else
            WalkTo(friend.Transform.Position);
    }

    protected bool IsFriendToReach() => CanAct && mCreature.CurrentTarget is { } target && !mCreature.IsEnemy(target);
}
