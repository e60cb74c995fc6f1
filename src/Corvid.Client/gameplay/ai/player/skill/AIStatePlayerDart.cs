/*
 * Enter starts the prepared dash skill and remembers its command; SelfUpdate then watches for that
 * command to stop being the running one. After that it casts if the target is in range, or chases
 * again if not. Losing the attackable target ends the state even in mid-dash.
 */
namespace GameState.AI;

/// <summary>Dashes toward the target, so that the chosen skill can follow.</summary>
public class AIStatePlayerDart : AIStatePlayerBase
{
    /// <summary>The command that the dash started.</summary>
    protected Command.Command? cmdDart;

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mFSM.SetAIMode(eAIMode.eBattle);
        if (
            mCreature.mSkillModule?.mUsableDartSkill is not { } dart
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
            // Without this return, a dash that never started would still be recorded as used.
            return;
        }
        mCreature.OnSkillUse_START(dart.ID, Time.Unscaled, true);
        mCreature.SetUsableDartSkill(null);
        // Read only after CommandSkill succeeded, since SelfUpdate takes a null or different
        // command as the end of the dash.
        cmdDart = mCreature.RunningMainCommand;
    }

    public override void Leave(AIState? newstate)
    {
        cmdDart = null;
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
        else if (cmdDart is null || cmdDart != mCreature.RunningMainCommand)
            mFSM.ChangeState(IsInCastRange(target) ? AIDefines.state_harm : AIDefines.state_seek_and_chase, ThenEnd);
    }
}
