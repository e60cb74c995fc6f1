namespace GameState.AI;

/// <summary>
/// Casts the chosen skill once the common cool-down allows, and waits for it. Its arguments are the state to return to
/// and a target x and z, all optional.
/// </summary>
public class AIStatePlayerUseSkill : AIStatePlayerBase
{
    private UseSkillStep _step;
    private (float X, float Z) _point;

    public override bool PreCondition(AIState? oldstate, object?[]? args) => mCreature.UsableSkill is not null;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        _point = ReadCastArguments(args);
        _step = UseSkillStep.eStart;
        TryCast();
    }

    public override void SelfUpdate()
    {
        if (_step == UseSkillStep.eStart)
            TryCast();
        else if (_step == UseSkillStep.eError || (IsNextTick(SKILL_TICK_INTERVAL) && !mCreature.IsRunningMainCommand))
            ReturnFromCast(hasCast: _step == UseSkillStep.eRunning);
    }

    public override bool OnAIMessage(AIMessage message) => false;

    private void TryCast()
    {
        if (!mCreature.IsInCommonCD())
            _step = mCreature.RunUsableSkill(_point.X, _point.Z) ? UseSkillStep.eRunning : UseSkillStep.eError;
    }
}
