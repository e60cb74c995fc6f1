/*
 * Each tick tests in order: target and skill present, skill condition met, cast range, dash, and
 * only then walking. The first test that decides ends the tick, so a dash is prepared only when
 * the cast cannot reach.
 */
namespace GameState.AI;

/// <summary>Finds a target if there is none, and walks or dashes until the chosen skill reaches it.</summary>
public class AIStatePlayerSeekAndChaseEnemy : AIStatePlayerBase
{
    public override bool PreCondition(AIState? oldstate, object?[]? args) =>
        mCreature.CurrentTarget.IsAlive() || AwareEnemyInRange();

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        mFSM.SetAIMode(eAIMode.eBattle);
    }

    public override void Leave(AIState? newstate)
    {
        // Joystick movement is left running, and idle is not restored when a cast or dash follows
        // at once.
        if (!PlayerAvatarControl.IsJoyMove && mCreature.IsRunningMoveCommand)
            mCreature.StopMove(newstate?.GetName() is not (AIDefines.state_harm or AIDefines.state_dart), true);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(TICK_INTERVAL))
            return;
        if (AttackableTarget() is not { } target || mCreature.UsableSkill is not { } skill)
            mFSM.ErrorLeaveState();
        else if (!SkillCondition.CheckCondition(target, skill.ID))
        {
            // Cleared before leaving, so that the next search does not start from a target this
            // skill cannot be used on.
            mCreature.SetCurrentTarget(null, true);
            mFSM.ErrorLeaveState();
        }
        else if (IsInCastRange(target))
            mFSM.ChangeState(AIDefines.state_harm, ThenEnd);
        else if (SkillControl.PrepareDart(mCreature))
            mFSM.ChangeState(AIDefines.state_dart, ThenEnd);
        else
            Chase(target);
    }
}
