/*
 * Turns skill requests into commands on the creature's layers and keeps the times that cool-downs
 * are measured from. CommandServerSkill casts without asking whether the skill is usable, while
 * CommandClientSkill checks that first unless the skill is chained; both end in RunCast.
 * RunUsableSkill passes the AI's choice to CommandSkill and, once that accepts, calls
 * OnSkillUse_START to stamp the use. OnSkillUse_END and SetSkillUsageCD adjust those stamps
 * afterwards.
 */
using System.Diagnostics;
using ConfigData;
using GameState;
using GameState.Command;

namespace GameLogic;

// Starting casts, and the cool-downs that they stamp.
public partial class Creature
{
    /// <summary>The last skill that the local player used, or -1.</summary>
    public int LastUsedSkillID = -1;

    /// <summary>Does nothing, except for the kinds that choose their casts on this client.</summary>
    public virtual bool CommandSkill(
        int skillId,
        int level,
        bool isChain,
        long targetHandle,
        float targetX,
        float targetZ
    ) => true;

    public virtual bool CommandServerSkill(
        int skillId,
        int level,
        long targetHandle,
        float moveX,
        float moveZ,
        float chargeTime,
        byte moveType
    )
    {
        if (SkillModel.Instance().GetSkill(skillId, warning: false) is not { } skill)
        {
            EngineLog.Error($"技能ID 未配置ID={skillId}");
            return false;
        }

        // Such a skill starts through OnAwake directly, not RunCommand, so it takes no layer and
        // stamps no cool-down here.
        if (skill.triggeredSkillBehavior != 0)
        {
            if (skill.moveCast == 0)
                StopMove(restoreIdle: false, stopTween: true);
            // It runs outside the layers, so the main command goes on.
            CastTriggeredSkill triggered = CastTriggeredSkill.Create();
            triggered.Init(this, skillId, level, targetHandle, moveX, moveZ);
            triggered.OnAwake();
            return true;
        }

        // While a charge holds the main layer, the server's cast ends that charge at the given
        // point instead of placing a second command.
        if (CurrentMainCommand is PlayerSkillCharged { CommandTag: eCommandTag.eChargeSkill } charge)
        {
            charge.ServerChargeEnd(moveX, moveZ);
            return true;
        }

        if (skill.moveCast == 0 && EntityType != eEntityType.TYPE_OBJ)
            StopMove(restoreIdle: false, stopTween: true);
        // Stamps the common cool-down, not the skill's own, and does so before the cast is placed,
        // so a refused cast has stamped it too.
        OnSkillUse_END(skillId, Time.Unscaled, withCommonCD: true);
        return RunCast(
            CastSkillCommand.CreateSkillCommad(skillId, chargeTime),
            skillId,
            level,
            targetHandle,
            moveX,
            moveZ,
            moveType
        );
    }

    /// <param name="isChain">A skill that follows on from another is cast without asking whether it is usable.</param>
    public virtual bool CommandClientSkill(
        int skillId,
        int level,
        bool isChain,
        long targetHandle,
        float targetX,
        float targetZ,
        float chargeTime
    )
    {
        if (!isChain)
        {
            // A skill without a usage entry starts no cast but returns true, whereas one that is
            // not usable now returns false.
            if (FindUsableSkill(skillId) is not { } usage)
                return true;
            if (!IsSkillUsable(usage, logError: EntityType == eEntityType.TYPE_MAIN_PLAYER))
                return false;
        }
        if (SkillModel.Instance().GetSkill(skillId) is not { } skill)
            return false;

        // Empties the move layer alone; unlike the StopMove of the server path, it does not call
        // EndMoveTween.
        if (skill.moveCast == 0)
            StopCommand(Command.MoveLayer, null);
        return RunCast(
            CastSkillCommand.CreatePlayerSkillCommad(skillId, true),
            skillId,
            level,
            targetHandle,
            targetX,
            targetZ,
            moveType: 0
        );
    }

    /// <summary>Casts the skill that the AI has chosen, and forgets the choice either way.</summary>
    public virtual bool RunUsableSkill(float targetX, float targetZ)
    {
        if (UsableSkill is not { } usage)
            return false;

        bool isAccepted = CommandSkill(usage.ID, level: 0, isChain: false, CurrentTargetHandle, targetX, targetZ);
        if (isAccepted)
        {
            // Stamped only on acceptance, so a refused skill does not begin to cool down.
            OnSkillUse_START(usage.ID, Time.Unscaled, withCommonCD: true);
            if (PlayerAvatarControl.IsJoyMove)
                PlayerAvatarControl.ResetWalkToAngleSet();
        }
        else
        {
            ReportRefusedSkill(usage.ID);
        }
        SetUsableSkill(null);
        return isAccepted;
    }

    /// <summary>
    /// Needs both a skill module and a usage entry, or nothing is stamped. The order index wraps at
    /// the end: with three skills it runs 0, 1, 2, 0.
    /// </summary>
    public void OnSkillUse_START(int skillId, float time, bool withCommonCD)
    {
        if (mSkillModule is not { } skills || FindUsableSkill(skillId) is not { } usage)
            return;

        // eSkillNoCD spares the skill's own cool-down; the common one below is still stamped.
        if (!GetAbnormalCondition(eAbnormalConditions.eSkillNoCD))
            usage.mLastUseTime = time;
        if (withCommonCD)
            skills.SetLastUseTime(time);
        mAttackModule?.CheckAndMarkUseNormalAttack(skillId);
        // A skill that is now cooling down is passed over anyway, so only one that is still usable moves the order on.
        if (skills.UseSkillInOrder is { } order && IsUsableSlotSkill(usage))
            skills.UseSkillInOrderIndex =
                skills.UseSkillInOrderIndex + 1 < order.Length ? skills.UseSkillInOrderIndex + 1 : 0;
        OnSkillUseSuccess(skillId);
    }

    /// <param name="time">0 takes the use back.</param>
    public void OnSkillUse_END(int skillId, float time, bool withCommonCD)
    {
        if (FindUsableSkill(skillId) is null)
            return;

        if (withCommonCD)
            mSkillModule?.SetLastUseTime(time);
        // Taking a use back also resets the normal attack queue for this skill, but leaves the
        // skill's own mLastUseTime as it is.
        if (time == 0f)
            mAttackModule?.CheckAndResetNormalAttackQueue(skillId);
    }

    /// <summary>Leaves so many seconds of a skill's cool-down.</summary>
    public void SetSkillUsageCD(int skillId, float cd)
    {
        if (FindUsableSkill(skillId) is not { } usage)
            return;

        // Back-dates the use so that cd seconds remain. At time 100 with a CDTime of 8 and a cd of
        // 3 the stamp is 95, and 95 + 8 ends at 103.
        usage.mLastUseTime = Time.Unscaled - usage.CDTime + cd;
        if (MathF.Abs(cd) <= float.Epsilon)
            mAttackModule?.CheckAndResetNormalAttackQueue(skillId);
    }

    public void SetCommonCDOffset(float seconds) => mSkillModule?.SetCommonCDOffset(seconds);

    /// <summary>
    /// Without a skill module it counts as cooling down.
    /// </summary>
    public virtual bool IsInCommonCD() => mSkillModule?.IsInCommonCD(AttackSpeed + 0.01f) ?? true;

    public virtual bool LastSkillIsAttack() => LastUsedSkillID > 0 && mAttackModule?.IsAttack(LastUsedSkillID) == true;

    public virtual void SetCastBar(float timeout) { }

    [Conditional("DEBUG")]
    private static void ReportRefusedSkill(int skillId) => EngineLog.Error($"Skill Not Usable {skillId}");

    /// <summary>
    /// Init has to come first, since RunCommand wakes the command at once. On false the cast is
    /// already back in its pool and must not be used again.
    /// </summary>
    private bool RunCast(CastSkillBase cast, int skillId, int level, long targetHandle, float x, float z, byte moveType)
    {
        cast.Init(this, skillId, level, targetHandle, x, z, moveType);
        return RunCommand(cast);
    }
}
