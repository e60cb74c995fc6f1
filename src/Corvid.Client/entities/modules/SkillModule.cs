using GameState;
using static GameState.SkillControl;

namespace EntityModule;

/// <summary>The skills that a creature knows, the one that its AI has chosen, and its common cool-down.</summary>
public sealed class SkillModule
{
    public readonly Dictionary<int, SkillUsage> SkillUseInfo = [];

    /// <summary>Like the next three, how many AI tags of this kind its skills have, normal attacks apart.</summary>
    public int HasHealSkill;
    public int HasPurgeSkill;
    public int HasLifeSavingSkill;
    public int HasDartSkill;

    public SkillUsage? mUsableSkill;

    /// <summary>The cast range of <see cref="mUsableSkill"/> when it was chosen, or 0 for none.</summary>
    public float mUsableSkillRange;
    public SkillUsage? mUsableDartSkill;

    public SkillUsage? UsableSkill => mUsableSkill;
    public float UsableSkillRange => mUsableSkillRange;
    public SkillUsage? UsableDartSkill => mUsableDartSkill;
    public int[]? UseSkillInOrder;
    public int UseSkillInOrderIndex;
    public int AwakeEnterSkillId;

    /// <summary>The real time since start-up at which the common cool-down last began.</summary>
    public float mLastSkillUseTime;
    public float CommonCDOffset;

    /// <summary>Counts the AI tags again, after the skills have changed.</summary>
    public void Initialize()
    {
        int[] tags =
        [
            .. SkillUseInfo
                .Values.Where(usage => usage.slotType != SkillSlotType.eAttack)
                .SelectMany(usage => usage.config.AITags ?? []),
        ];
        HasHealSkill = tags.Count(SkillModel.IsHealer);
        HasPurgeSkill = tags.Count(SkillModel.IsPurgeSkill);
        HasLifeSavingSkill = tags.Count(SkillModel.IsLifeSavingSkill);
        HasDartSkill = tags.Count(SkillModel.IsDart);
    }

    public void SetUsableSkill(SkillUsage? skillusage) =>
        (mUsableSkill, mUsableSkillRange) = (skillusage, skillusage?.CastRange ?? 0f);

    public void SetLastUseTime(float time) => mLastSkillUseTime = time;

    public void SetCommonCDOffset(float offset) => CommonCDOffset = offset;

    public bool IsInCommonCD(float CommonCD) => Time.Real - mLastSkillUseTime < CommonCDOffset + CommonCD;

    /// <summary>Carries the running cool-downs over from the module that this one replaces.</summary>
    public void Merge(SkillModule older)
    {
        mLastSkillUseTime = older.mLastSkillUseTime;
        foreach ((int id, SkillUsage usage) in SkillUseInfo)
        {
            if (usage.mLastUseTime == 0f && older.SkillUseInfo.TryGetValue(id, out SkillUsage? before))
                usage.mLastUseTime = before.mLastUseTime;
        }
    }

    public void Reset()
    {
        SkillUseInfo.Clear();
        Initialize();
        (mUsableSkill, mUsableSkillRange, mUsableDartSkill) = (null, 0f, null);
        UseSkillInOrder = null;
        UseSkillInOrderIndex = AwakeEnterSkillId = 0;
        mLastSkillUseTime = CommonCDOffset = 0f;
    }
}
