using System.Diagnostics.CodeAnalysis;
using ConfigData;
using CorvidEngine.Navigation;
using GameCore;
using GameState;
using static GameState.SkillControl;

namespace GameLogic;

// Which skills it can cast now, and how its AI picks one.
public partial class Creature
{
    private const string CannotUseKey = skillUse_cantUse;

    /// <summary>The skill that its AI means to cast next.</summary>
    public SkillUsage? UsableSkill => mSkillModule?.UsableSkill;

    public virtual void SetUsableSkill(SkillUsage? usage) => mSkillModule?.SetUsableSkill(usage);

    public virtual void SetUsableAttack(SkillUsage? usage) => mSkillModule?.SetUsableSkill(usage);

    public void SetUsableDartSkill(SkillUsage? usage) => mSkillModule?.mUsableDartSkill = usage;

    public virtual float UsableSkillCastRange() => UsableSkill?.CastRange ?? 0f;

    public virtual bool IsInCastRange(Vector3 pos, float radius, out float dist)
    {
        dist = UsableSkill is null ? 0f : Vector3.Distance(Transform.Position, pos);
        return UsableSkill is { } usage && dist < usage.CastRange + radius;
    }

    /// <param name="logError">Shows the player the reason for a refusal.</param>
    public virtual bool IsSkillUsable(SkillUsage usage, bool logError)
    {
        if (FindRefusal(usage) is not { } key)
            return true;

        if (logError)
            MsgDispatcher.SendMessage(
                GlobalEventType.SYSTEM_WARNING_MSG,
                [key == CannotUseKey ? DataFormat.Localize(key, usage.config.name) : Language.Get(key)]
            );
        return false;
    }

    /// <summary>The first slot skill with one of the tags, usable now or not. Earlier tags win.</summary>
    public SkillUsage? FindSkillByTags(int[]? skillTags)
    {
        using var tagged = new ScratchList<SkillUsage>();
        if (CanUseSkill)
            CollectTagged(skillTags, onlyUsable: false, tagged.Items);
        return tagged.Items.Count > 0 ? tagged.Items[0] : null;
    }

    public virtual bool FindUsableSkillByTags(
        int[]? skillTags,
        [NotNullWhen(true)] out SkillUsage? usage,
        bool random,
        bool inOrder
    ) => (usage = GetUsableSkillByTags(skillTags, random, inOrder)) is not null;

    /// <summary>The next usable skill of its fixed order, if asked for and it has one; else a tagged one, by chance or priority.</summary>
    public virtual SkillUsage? GetUsableSkillByTags(int[]? skillTags, bool random, bool inOrder)
    {
        if (!CanUseSkill || mSkillModule is null)
            return null;
        if (inOrder && mSkillModule.UseSkillInOrder is { } order)
            return NextInOrder(order, mSkillModule.UseSkillInOrderIndex);

        using var scratch = new ScratchList<SkillUsage>();
        List<SkillUsage> candidates = scratch.Items;
        CollectTagged(skillTags, onlyUsable: true, candidates);
        if (candidates.Count == 0)
            return null;
        if (random)
            return candidates[GameRandom.Range(0, candidates.Count)];

        candidates.Sort();
        return candidates[0];
    }

    /// <summary>Whether a dash would bring its target within range of <see cref="UsableSkill"/>.</summary>
    public bool CheckUsageDartSkill(SkillUsage usage)
    {
        if (
            CurrentTarget is not { } target
            || !IsSkillUsable(usage, false)
            || !SkillCondition.CheckCondition(target, usage.ID)
            || SkillModel.Instance().GetSkill(usage.ID) is not { } dart
        )
            return false;

        (Vector3 from, Vector3 to) = (Transform.Position, target.Transform.Position);
        float gap = MathF.Max(Vector3.Distance(from, to) - target.mRadiusForSkillCollision + 0.01f, 0f);
        return UsableSkillCastRange() + dart.moveDis * EntityDefines.CMETER_TO_METER >= gap
            && !NavMesh.Raycast(from, to, out _);
    }

    /// <summary>The language key of the reason why it cannot cast a skill now.</summary>
    private string? FindRefusal(SkillUsage usage)
    {
        if (!usage.enabled)
            return CannotUseKey;

        eCastSkillCondition shortage = usage.config.CheckCost(usage.Level, HP, MP);
        if (shortage != eCastSkillCondition.eNone)
            return shortage == eCastSkillCondition.eMPValue ? "skillUse_NoMP" : "skillUse_NoHP";
        if (usage.IsInCoolDown(Time.Unscaled))
            return "skillUse_CoolDown";
        if (usage.config.moveDis >= 1 && !CanWalk)
            return "skillUse_cantMove";

        // Skill tables rely on one allowed impairment being enough, whatever others it has.
        int impairments =
            (GetAbnormalCondition(eAbnormalConditions.eDizzy) ? 1 : 0)
            | (GetAbnormalCondition(eAbnormalConditions.eSlient) ? 2 : 0)
            | (GetAbnormalCondition(eAbnormalConditions.eFear) ? 4 : 0);
        return impairments == 0 || (impairments & usage.config.specialBuffCond) != 0 ? null : CannotUseKey;
    }

    private bool IsUsableSlotSkill(SkillUsage usage) =>
        usage.slotType == SkillSlotType.eSkill && IsSkillUsable(usage, false);

    private SkillUsage? NextInOrder(int[] order, int start)
    {
        for (int index = Math.Max(start, 0); index < order.Length; index++)
        {
            if (FindUsableSkill(order[index]) is { } usage && IsUsableSlotSkill(usage))
                return usage;
        }
        SetUseSkillInOrderIndex(0);
        return null;
    }

    /// <summary>A skill is listed once for each tag that it has, which weights a random choice.</summary>
    private void CollectTagged(ReadOnlySpan<int> tags, bool onlyUsable, List<SkillUsage> results)
    {
        if (mSkillModule is null)
            return;

        foreach (int tag in tags)
        {
            foreach (SkillUsage usage in mSkillModule.SkillUseInfo.Values)
            {
                if (
                    usage.slotType == SkillSlotType.eSkill
                    && usage.AITags.Contains(tag)
                    && (!onlyUsable || IsSkillUsable(usage, false))
                )
                    results.Add(usage);
            }
        }
    }
}
