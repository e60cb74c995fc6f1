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
        mMasterStateName = args is [string name, ..] ? name : null;
        _point = args is [_, var x, var z, ..]
            ? (Coordinate(x), Coordinate(z))
            : (GameplayHelpers.NoPoint, GameplayHelpers.NoPoint);
        _step = UseSkillStep.eStart;
        TryCast();
    }

    public override void SelfUpdate()
    {
        if (_step == UseSkillStep.eStart)
            TryCast();
        else if (_step == UseSkillStep.eError || (IsNextTick(SKILL_TICK_INTERVAL) && !mCreature.IsRunningMainCommand))
            Return();
    }

    public override bool OnAIMessage(AIMessage message) => false;

    /// <summary>Numbers from scripts arrive as doubles.</summary>
    private static float Coordinate(object? value) =>
        value switch
        {
            float single => single,
            double number => (float)number,
            int whole => whole,
            _ => GameplayHelpers.NoPoint,
        };

    private void TryCast()
    {
        if (!mCreature.IsInCommonCD())
            _step = mCreature.RunUsableSkill(_point.X, _point.Z) ? UseSkillStep.eRunning : UseSkillStep.eError;
    }

    private void Return()
    {
        if (string.IsNullOrEmpty(mMasterStateName))
            mFSM.ErrorLeaveState();
        else if (!mFSM.ChangeState(mMasterStateName) && _step == UseSkillStep.eRunning)
            mFSM.ChangeState(AIDefines.state_idle);
    }
}
