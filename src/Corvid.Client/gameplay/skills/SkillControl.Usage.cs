using ConfigData;

namespace GameState;

// The records of the skills that a creature can use.
public sealed partial class SkillControl
{
    /// <summary>What using a skill does to its target.</summary>
    public enum SkillType
    {
        eNone = 0,
        eHarmful = 1,
        eHelpful = 2,
        eHeal = 3,
        eBuff = 4,
        eDot = 5,
        eDebuff = 6,
        eTeleport = 7,
        eRoll = 8,
    }

    /// <summary>Makes the record of a skill, or refills <paramref name="usage"/>.</summary>
    public static SkillUsage CreateSkillUsage(skillconfig skill, SkillUsage? usage = null)
    {
        usage ??= new SkillUsage { config = skill };
        (usage.ID, usage.config, usage.AITags, usage.mLastUseTime) = ((ushort)skill.id, skill, skill.AITags ?? [], 0f);
        if (skill.mainAction is not { } action)
            return usage;

        usage.CastRange = MathF.Abs(skill.findEnemyRange);
        usage.AffectRangeType = action.rangeCenter;
        switch (action.Shape)
        {
            case eSkillConfigRangeType.RANGE_TYPE_RECT
            or eSkillConfigRangeType.RANGE_TYPE_FAN when action.RangeParam is not [_, _, ..]:
                EngineLog.Error($"CreateSkillUsage {skill.id} {action.id} failed wrong range");
                break;
            case eSkillConfigRangeType.RANGE_TYPE_RECT:
                usage.AffectRange = action.RangeValue(1) * skillaction.TOMETER;
                break;
            case eSkillConfigRangeType.RANGE_TYPE_FAN or eSkillConfigRangeType.RANGE_TYPE_CIRCLE:
                usage.AffectRange = action.RangeValue(0) * skillaction.TOMETER;
                break;
        }
        return usage;
    }

    /// <inheritdoc cref="GetSkillCD(skillconfig?, int)"/>
    public static float GetSkillCD(int skillId, int index) =>
        GetSkillCD(SkillModel.Instance().GetSkill(skillId), index);

    /// <summary>An entry of a skill's cool-downs in seconds, with the allowance for latency; 0 beyond the list.</summary>
    public static float GetSkillCD(skillconfig? skill, int index) =>
        index < skill?.cooldownTime?.Count ? skill.GetCDTimeWithLatency(index) : 0f;

    /// <summary>One skill that a creature can use. Ranges are in metres and times in unscaled seconds.</summary>
    public sealed class SkillUsage : IComparable<SkillUsage>
    {
        public ushort ID;
        public byte Level;
        public float CDTime;
        public float CastRange;

        /// <summary>An <see cref="eSkillRangeCenter"/>.</summary>
        public int AffectRangeType;
        public float AffectRange;
        public bool enabled;
        public SkillType type;
        public SkillSlotType slotType;
        public int group;

        /// <summary>The AI tries lower values first.</summary>
        public int priority;

        /// <summary>0 for a skill that has never been used.</summary>
        public float mLastUseTime;
        public List<int> AITags = [];
        public required skillconfig config;

        public float LastUseTime
        {
            get => mLastUseTime;
            set => mLastUseTime = value;
        }

        public bool IsUsable() => enabled && !IsInCoolDown(Time.Unscaled);

        public bool IsInCoolDown(float time) => mLastUseTime != 0f && time - mLastUseTime < CDTime;

        public void SetAITags(int[] tags) => AITags = [.. tags];

        public int CompareTo(SkillUsage? other) => priority - (other?.priority ?? 0);
    }
}
