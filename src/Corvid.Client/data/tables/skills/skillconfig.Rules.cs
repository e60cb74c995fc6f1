using GameState;

namespace ConfigData;

// The cool-down, the costs and the main action's next skill are indexed by level, everything else by level - 1; the
// tables are laid out for that.
public partial class skillconfig
{
    public const float CoolDownLatency = 0.1f;
    public const float TOMETER = 0.01f;
    public const float TOSEC = 0.001f;

    private const int ManaCost = 1;
    private const int HitPointCost = 2;
    private const float ExtraActionLag = 0.01f;

    [NotColumn]
    public skillaction? mainAction;

    [NotColumn]
    public eSkillResultType skillResultType;

    /// <summary>In metres.</summary>
    [NotColumn]
    public float findEnemyRange;

    [NotColumn]
    public bool IsHarmSkill = true;

    /// <summary>The descriptions by level - 1. The table's file does not carry them.</summary>
    [NotColumn]
    public List<string>? desc;

    private readonly Dictionary<int, List<float>> ActionDelayRet = [];

    public static float GetCDTimeMSECWithLatency(int ms) => ms * TOSEC + CoolDownLatency;

    public override void DoneRead()
    {
        if (mActionId <= 0)
            return;
        mainAction = SkillModel.Instance().GetSkillAction(mActionId, true);
        if (mainAction is null)
        {
            EngineLog.Error($"unable to find action {mActionId}");
            return;
        }
        skillResultType = (eSkillResultType)mainAction.resultType;
        findEnemyRange = mainAction.distance * TOMETER;
        if (SkillModel.s_AIHarmTags.Length > 0)
            IsHarmSkill = AITags?.Exists(static tag => SkillModel.s_AIHarmTags.Contains(tag)) == true;
    }

    public bool IsChargeSkill() => spellTime is not null;

    public bool IsSkillInRange(float range) => range < findEnemyRange;

    /// <summary>In milliseconds. A level outside the list takes its first value; a skill without one has no cool-down.</summary>
    public int GetCDTime(int level) =>
        cooldownTime is [var first, ..] ? ((uint)level < cooldownTime.Count ? cooldownTime[level] : first) : 0;

    /// <summary>In seconds.</summary>
    public float GetCDTimeWithLatency(int level) => GetCDTimeMSECWithLatency(GetCDTime(level));

    /// <summary>In seconds.</summary>
    public float GetChargeTime(int level) => Nearest(spellTime, level - 1) * TOSEC;

    /// <summary>Appends the charge stages, each of which takes this skill's own charge time.</summary>
    public void ParseChargeTime(List<chargedSkillInfo> stages, int level)
    {
        float stageTime = GetChargeTime(level);
        float due = stageTime;
        stages.Add(new chargedSkillInfo(id, due));
        for (int stage = 0; stage < spellSkill?.Count; stage++)
            stages.Add(new chargedSkillInfo(spellSkill[stage], due += stageTime));
    }

    /// <summary>In seconds; 0 unless the skill is channelled.</summary>
    public float GetChannelTime(int level)
    {
        if (skillResultType != eSkillResultType.channelskill)
            return 0f;
        if (Nearest(mActionvalue, level - 1) is { } values)
            return values is [_, var time, ..] ? time * TOSEC : 0f;
        EngineLog.Error($"[skill] {id} channelskill with no mActionvalue");
        return 0f;
    }

    /// <summary>The skill that follows this one and the seconds until it does; both 0 when there is none.</summary>
    public void ParseNextSkill(int level, out int nextSkillId, out float delay)
    {
        (nextSkillId, delay) = (0, 0f);
        if (eActionId is not null)
        {
            int position = eActionId.FindIndex(static action =>
                ChainsSkill(SkillModel.Instance().GetSkillAction(action, true))
            );
            if (Nearest(eActionValue?.ElementAtOrDefault(position), level - 1) is [var next, var wait, ..])
                (nextSkillId, delay) = (next, wait * TOSEC + ExtraActionLag);
        }
        else if (ChainsSkill(mainAction) && Nearest(mActionvalue, level) is [var next, var wait, ..])
            (nextSkillId, delay) = (next, wait * TOSEC);
    }

    /// <summary>The first cost that the caster cannot pay, or none.</summary>
    public eCastSkillCondition CheckCost(int level, ulong hp, uint mp)
    {
        if (Nearest(selfConds, level) is not { } conditions)
            return eCastSkillCondition.eNone;
        foreach (List<int> condition in conditions)
        {
            if (condition is not [var type, var value, _, > 0, ..])
                continue;
            if (type == HitPointCost && hp < (ulong)value)
                return eCastSkillCondition.eHPValue;
            if (type == ManaCost && mp < value)
                return eCastSkillCondition.eMPValue;
        }
        return eCastSkillCondition.eNone;
    }

    /// <summary>The seconds until each hit of an action; null without delays, or for an action of another skill.</summary>
    public List<float>? GetSkillActionDelay(int actionId)
    {
        if (delayTime is null)
            return null;
        if (ActionDelayRet.TryGetValue(actionId, out List<float>? delays))
            return delays;

        int actionIndex = actionId == mActionId ? 0 : (eActionId?.LastIndexOf(actionId) ?? -1) + 1;
        if (actionIndex == 0 && actionId != mActionId)
            return null;

        delays = [];
        foreach (List<int> row in delayTime)
        {
            if (row is [var index, var time, ..] && index == actionIndex)
                delays.Add(time * TOSEC);
        }
        return ActionDelayRet[actionId] = delays;
    }

    private static bool ChainsSkill(skillaction? action) => action?.resultType == (int)eSkillResultType.useskill;

    private static T? Nearest<T>(List<T>? values, int index) =>
        values is { Count: > 0 } ? values[Math.Clamp(index, 0, values.Count - 1)] : default;
}
