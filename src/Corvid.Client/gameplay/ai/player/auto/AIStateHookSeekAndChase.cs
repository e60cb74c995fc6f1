/*
 * Picks a skill on entry, then checks ten times a second whether to cast, dash, walk or give up.
 * PreCondition lets a skill from _OverrideUsableSkill win over the habits, and SelfUpdate asks for
 * that override again on every tick. A helpful skill goes straight to its cast without a range
 * check, while others pass through Approach, which needs an attackable target.
 */
using GameLogic;

namespace GameState.AI;

/// <summary>Chooses a skill by the player's habits, and gets into range for it.</summary>
public sealed class AIStateHookSeekAndChase : AIStatePlayerBase
{
    private const float CHASE_TICK_INTERVAL = 0.1f;
    private const float MOVE_TICK_INTERVAL = 0.2f;

    private static readonly object?[] ThenChase = [AIDefines.state_seek_and_chase];

    /// <summary>For a player without tuning: the normal attack, or nothing.</summary>
    private static readonly PetAIParams NoHabits = new();

    private bool mIsUsingChannelSkill;
    private float mWalkCallTime;

    private bool IsBusy =>
        mIsUsingChannelSkill ? mCreature.CurrentMainCommand is not null : mCreature.IsRunningMainCommand;

    public override bool PreCondition(AIState? oldstate, object?[]? args)
    {
        if (_OverrideUsableSkill())
            return true;

        // Read before ChooseSkill, because IsBusy later uses it to pick which command test holds
        // back the cast.
        mIsUsingChannelSkill = mCreature.CurrentMainCommand is { IsChannelCommand: true };
        return (mCreature.GetAIConfig() ?? NoHabits).ChooseSkill(mCreature);
    }

    public override void Enter(AIState? oldstate, object?[]? args)
    {
        base.Enter(oldstate, args);
        (mFSM.AIExectureState, mWalkCallTime) = (AIStateManager.eAIExectureState.eBusy, 0f);
    }

    public override void Leave(AIState? newstate)
    {
        // Idle is restored for every next state but harm, and also when there is none.
        if (mCreature.IsRunningMoveCommand)
            mCreature.StopMove(restoreIdle: newstate?.GetName() != AIDefines.state_harm, stopTween: true);
    }

    public override void SelfUpdate()
    {
        if (!IsNextTick(CHASE_TICK_INTERVAL))
            return;

        _OverrideUsableSkill();
        if (mCreature.UsableSkill?.type == SkillControl.SkillType.eHelpful)
            GoOn(AIDefines.state_heal);
        else if (mCreature.UsableSkill is not null && AttackableTarget() is { } target)
            Approach(target);
        else
            mFSM.ChangeState(AIDefines.state_idle);
    }

    private void Approach(Creature target)
    {
        if (mCreature.IsInCastRange(target.Transform.Position, target.mRadiusForSkillCollision, out float distance))
        {
            if (!IsBusy)
                GoOn(AIDefines.state_harm);
        }
        else if (SkillControl.PrepareDart(mCreature))
        {
            GoOn(AIDefines.state_dart);
        }
        else if (PlayerAvatarControl.IsJoyMove)
        {
            // While the joystick moves the player, no walk is ordered here; harm is entered even
            // out of range, with ThenEnd in place of ThenChase.
            mFSM.ChangeState(AIDefines.state_harm, ThenEnd);
        }
        else if (distance < target.mRadiusForSkillCollision + mCreature.CollisionRadius)
        {
            // The bodies already overlap, so walking closer is pointless: with radii 1 and 0.5, a
            // distance of 1.2 is below 1.5 and stops the move.
            if (mCreature.IsMoving)
                mCreature.StopMove(restoreIdle: true, stopTween: true);
        }
        else if (
            LockTargetForAttackPortPosition(target, 0f, out Vector3 point)
            && Time.Now - mWalkCallTime > MOVE_TICK_INTERVAL
        )
        {
            // Spaces walk orders more than 0.2 seconds apart, although the range is checked every
            // 0.1.
            mWalkCallTime = Time.Now;
            WalkTo(point);
        }
    }

    private void GoOn(string state)
    {
        // A refused change would otherwise leave this state asking again on each tick.
        if (!mFSM.ChangeState(state, ThenChase))
            mFSM.ErrorLeaveState();
    }
}
