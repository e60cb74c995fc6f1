using System.Diagnostics;
using ConfigData;
using Framework;
using GameLogic;
using GameState.AI;
using GameState.Command;
using static GameState.GameplayHelpers;

namespace GameState;

// Deciding whether the main player casts a skill now, goes after its target first, or is refused.
public sealed partial class SkillControl
{
    private const float RangeSlack = 0.1f;

    /// <summary>
    /// Answers the cool-down in seconds when the cast has started, and 0 otherwise. A negative
    /// <paramref name="coolDown"/> is taken from the table; <paramref name="aiIndex"/> is the machine that chases.
    /// </summary>
    public static float PlayerUseSkill(
        PlayerAvatar player,
        int skillID,
        int level,
        float coolDown,
        EntityLookup lookup,
        int aiIndex,
        long targetHandle,
        bool logError,
        float targetX = NoPoint,
        float targetZ = NoPoint
    )
    {
        if (!player.CommandCondition())
        {
            LogInDevelopment($"SkillId:{skillID}, CommandCondition == false");
            return 0f;
        }
        if (player.FindUsableSkill(skillID) is not { } usage)
        {
            LogInDevelopment($"SkillId:{skillID}, skilluse == null");
            return 0f;
        }
        if (!player.IsSkillUsable(usage, logError))
        {
            LogInDevelopment($"SkillId:{skillID}, creature.IsSkillUsable(skilluse, logError) == false");
            return 0f;
        }

        Creature? target = CheckTarget(player, usage.config, lookup, targetHandle);
        if (!MayCastFromHere(player, usage, target, aiIndex) || player.CheckCommonCD(skillID))
            return 0f;

        player.SetUsableSkill(usage);
        if (!player.RunUsableSkill(targetX, targetZ))
        {
            LogInDevelopment($"SkillId: {skillID} creature.RunUsableSkill(targetX, targetZ) == false");
            return 0f;
        }
        return coolDown < 0f ? GetSkillCD(usage.config, level - 1) : coolDown;
    }

    public static bool PlayerUseSkillSlot(SkillUsage usage, PlayerAvatar player) =>
        UseOnCurrentTarget(player, usage, (int)AIManagerType.eUseSkill, true) > 0f;

    public static bool PlayerUseNormalAttackSlot(PlayerAvatar player, int aiIndex, out int skillID, out float coolDown)
    {
        if (player.FindUsableAttack() is not { } attack)
        {
            (skillID, coolDown) = (0, -1f);
            EngineLog.Info($"No Skill Found in SkillList {skillID}");
            return false;
        }
        (skillID, coolDown) = (attack.ID, UseOnCurrentTarget(player, attack, aiIndex, false));
        return coolDown > 0f;
    }

    /// <summary>Leaves a skill for the player's AI to cast next.</summary>
    public static void ScheduleUseSkillSlot(SkillUsage usage, PlayerAvatar player) => player.ScheduledSkill = usage;

    public static void StopCreatureSkill(Creature creature, int id)
    {
        if (creature.CurrentMainCommand is not CastSkillBase)
            return;
        creature.StopMainCommand();
        creature.CommandIdle();
    }

    private static float UseOnCurrentTarget(PlayerAvatar player, SkillUsage usage, int aiIndex, bool logError) =>
        PlayerUseSkill(
            player,
            usage.ID,
            usage.Level,
            usage.CDTime,
            EntityManager.Instance,
            aiIndex,
            player.CurrentTargetHandle,
            logError
        );

    [Conditional("DEBUG")]
    private static void LogInDevelopment(string text) => EngineLog.Info(text);

    /// <summary>Drops a target that is gone, or that is on the wrong side for a skill which cares.</summary>
    private static Creature? CheckTarget(PlayerAvatar player, skillconfig skill, EntityLookup lookup, long handle)
    {
        if (handle == 0)
            return null;
        if (
            lookup.Find(handle) is { } target
            && (
                skill.needTarget == (int)SkillTargeType.eNoTarget
                || (skill.IsHarmSkill ? player.IsEnemy(target) : player.IsFriendly(target))
            )
        )
            return target;
        player.SetCurrentTarget(null, true);
        return null;
    }

    /// <summary>False when the AI has taken the skill over, to close in first, or when there is no one to cast it on.</summary>
    private static bool MayCastFromHere(PlayerAvatar player, SkillUsage usage, Creature? target, int aiIndex)
    {
        var need = (SkillTargeType)usage.config.needTarget;
        if (need is not (SkillTargeType.ePreferTarget or SkillTargeType.eNeedTarget))
            return true;

        if (target.IsAlive())
        {
            float distance =
                Vector3.Distance(player.Transform.Position, target.Transform.Position)
                - target.mRadiusForSkillCollision
                - RangeSlack;
            if (usage.config.IsSkillInRange(MathF.Max(distance, 0f)))
                return true;
            player.SetUsableSkill(usage);
            if (PrepareDart(player))
            {
                player.StartAI(AIDefines.state_dart, aiIndex);
                return false;
            }
            if (PlayerAvatarControl.IsJoyMove)
                return false;
        }

        if (!PlayerAvatarControl.IsJoyMove)
        {
            player.SetUsableSkill(usage);
            if (player.StartAI(AIDefines.state_seek_and_chase, aiIndex))
                return false;
        }
        else if (player.AwareEnemyInRange())
            return true;

        if (need == SkillTargeType.eNeedTarget)
            GameInterface.SendPlayerNotify("当前没有可施放的目标");
        return need == SkillTargeType.ePreferTarget;
    }

    /// <summary>Readies the creature's dash if that would bring its usable skill into range.</summary>
    internal static bool PrepareDart(Creature creature)
    {
        if (
            creature.mSkillModule is not { HasDartSkill: > 0 }
            || creature.FindSkillByTags(SkillModel.s_AIDartTags) is not { } dart
            || !creature.CheckUsageDartSkill(dart)
        )
            return false;
        creature.SetUsableDartSkill(dart);
        return true;
    }
}
