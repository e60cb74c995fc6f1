namespace GameState.AI;

/// <summary>Casts the chosen skill and waits for it. Its arguments are the state to return to and, optionally, a target x and z.</summary>
public class AIStatePetUseSkill : AIStatePetBase
{
    protected object?[]? mInputArgs;
    protected UseSkillStep mUseSkillStep;

    /// <summary>Whether the last cast asked for was started.</summary>
    protected bool mIsSkillUsable;

    private (float X, float Z) _point;

    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        args is [_, ..] && mCreature.UsableSkill is not null && CanAct;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mInputArgs = args;
        _point = ReadCastArguments(args);
        mUseSkillStep = UseSkillStep.eStart;
    }

    public override void SelfUpdate()
    {
        if (mUseSkillStep == UseSkillStep.eRunning)
        {
            if (IsNextTick(SKILL_TICK_INTERVAL) && mCreature.RunningSkillCommand is null)
                ReturnFromCast(hasCast: true);
        }
        else if (!mCreature.IsInCommonCD())
        {
            mIsSkillUsable = mCreature.RunUsableSkill(_point.X, _point.Z);
            if (mIsSkillUsable)
                mUseSkillStep = UseSkillStep.eRunning;
            else
                ReturnFromCast(hasCast: false);
        }
    }

    public override bool OnAIMessage(AIMessage message) => false;
}
