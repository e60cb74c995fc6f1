using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the skill tables, and names skills for the windows.</summary>
public sealed partial class SkillModel : Singleton<SkillModel>
{
    private const int CostCondition = 5;
    private const int LevelCondition = 7;
    private const int VocationSkillClass = 1;
    private const int VocationSkillCount = 5;

    public readonly RawDataIntDictionary<skillconfig> skillConfig = skillconfig.CreateRawDataIntDictionary();
    public readonly RawDataIntDictionary<skillaction> skillAction = skillaction.CreateRawDataIntDictionary();
    public readonly RawDataIntDictionary<skilllookup> skillLookup = skilllookup.CreateRawDataIntDictionary();

    public List<SkillControl.SkillUsage> UsableSkillSlot { get; } = [];

    public List<int> NormalAttackIDs { get; } = [];

    public static string GetSkillEffectIconName(int id) => $"skillEffect_{id}";

    public void InitConfig()
    {
        skillConfig.Get(0);
        skillAction.Get(0);
        skillLookup.Get(0);
    }

    public skillconfig? GetSkill(int id, bool warning = true) => skillConfig.Get(id, warning);

    public skillaction? GetSkillAction(int id, bool warning = true) => skillAction.Get(id, warning);

    public skillaction? GetSkillMainAction(int id) =>
        GetSkill(id) is { } skill ? GetSkillAction(skill.mActionId) : null;

    public string GetSkillName(int id) => GetSkill(id)?.name ?? "";

    public string GetSkillIconName(int id) => $"icon_skill_{GetSkill(id)?.icon ?? 0}";

    public string GetSkillConditionName(int id) => Language.Get($"skillConditionName_{id}");

    public string GetSkillAttrName(int id) => Language.Get($"tips_skillAttrName_{id}");

    public int GetSkillMaxLevel(int id) => GetSkill(id)?.maxLv ?? 0;

    /// <summary>A level without a description of its own takes the first.</summary>
    public string GetSkillDes(int id, int level)
    {
        if (GetSkill(id) is not { } skill)
            return "";
        if (level > skill.maxLv)
            return "已经满级";
        return skill.desc?.ElementAtOrDefault(level - 1) ?? skill.desc?.FirstOrDefault() ?? "";
    }

    public int GetSkillTrainCost(int skillId, int lv) => TrainCondition(skillId, lv, CostCondition);

    public int GetSkillTrainLv(int skillId, int lv) => TrainCondition(skillId, lv, LevelCondition);

    /// <summary>The first five skills of the main player's vocation, in table order.</summary>
    public List<int> GetVocationSkillIdList()
    {
        if (PlayerAvatarModel.Instance().Attributes is not { } player)
            return [];
        return
        [
            .. skillConfig
                .GetData()
                .Values.Where(skill => skill.skillClass == VocationSkillClass && skill.vocation == player.job)
                .Take(VocationSkillCount)
                .Select(static skill => skill.id),
        ];
    }

    public SkillControl.SkillUsage? GetPlayerSkillStructFromSkillSlot(int slotID) =>
        UsableSkillSlot.ElementAtOrDefault(slotID);

    public bool IsSkillAttack(int id) => NormalAttackIDs.Contains(id);

    /// <summary>Answers nothing and leaves <see cref="NormalAttackIDs"/> as it is.</summary>
    public List<int>? RefreshNormalAttackIDs() => null;

    private int TrainCondition(int skillId, int level, int kind)
    {
        foreach (List<int> condition in GetSkill(skillId)?.trainConds?.ElementAtOrDefault(level - 1) ?? [])
        {
            if (condition is [var found, var value, ..] && found == kind)
                return value;
        }
        return 0;
    }
}
