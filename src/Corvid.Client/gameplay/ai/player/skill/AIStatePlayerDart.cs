namespace GameState.AI;

/// <summary>Dashes toward the target, so that the chosen skill can follow.</summary>
public class AIStatePlayerDart : AIStatePlayerBase
{
    private Command.Command? _dash;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mFSM.SetAIMode(eAIMode.eBattle);
        if (
            mCreature.mSkillModule?.UsableDartSkill is not { } dart
            || !mCreature.CommandSkill(
                dart.ID,
                1,
                false,
                mCreature.CurrentTargetHandle,
                GameplayHelpers.NoPoint,
                GameplayHelpers.NoPoint
            )
        )
        {
            mFSM.ErrorLeaveState();
            return;
        }
        mCreature.OnSkillUse_START(dart.ID, Time.Unscaled, true);
        mCreature.SetUsableDartSkill(null);
        _dash = mCreature.RunningMainCommand;
    }

    public override void Leave(AIState? newstate)
    {
        _dash = null;
        mCreature.SetUsableDartSkill(null);
        if (mCreature.HasMoveTween)
            mCreature.EndMoveTween(false);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL))
            return;
        if (AttackableTarget() is not { } target)
            mFSM.ErrorLeaveState();
        else if (_dash is null || _dash != mCreature.RunningMainCommand)
            mFSM.ChangeState(IsInCastRange(target) ? AIDefines.state_harm : AIDefines.state_seek_and_chase, ThenEnd);
    }
}
