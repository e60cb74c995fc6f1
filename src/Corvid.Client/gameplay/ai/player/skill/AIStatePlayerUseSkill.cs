namespace GameState.AI;

/// <summary>
/// Casts the chosen skill once the common cool-down allows, and waits for it. Its arguments are the state to return to
/// and a target x and z, all optional.
/// </summary>
public class AIStatePlayerUseSkill : AIStatePlayerBase
{
    protected object?[]? mInputArgs;
    protected UseSkillStep mUseSkillStep;

    /// <summary>Whether the last cast asked for was started.</summary>
    protected bool mIsSkillUsable;

    private (float X, float Z) _point;

    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.UsableSkill is not null;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mInputArgs = args;
        _point = ReadCastArguments(args);
        mUseSkillStep = UseSkillStep.eStart;
        TryCast();
    }

    public override void SelfUpdate()
    {
        if (mUseSkillStep == UseSkillStep.eStart)
            TryCast();
        else if (
            mUseSkillStep == UseSkillStep.eError
            || (IsNextTick(SKILL_TICK_INTERVAL) && !mCreature.IsRunningMainCommand)
        )
            ReturnFromCast(hasCast: mUseSkillStep == UseSkillStep.eRunning);
    }

    public override bool OnAIMessage(AIMessage message) => false;

    private void TryCast()
    {
        if (mCreature.IsInCommonCD())
            return;
        mIsSkillUsable = mCreature.RunUsableSkill(_point.X, _point.Z);
        mUseSkillStep = mIsSkillUsable ? UseSkillStep.eRunning : UseSkillStep.eError;
    }
}
