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

    /// <summary>Hits counted in the current combo.</summary>
    public int ComboCount;

    /// <summary>Game time of the last hit counted.</summary>
    public float LastComboTime = Time.Now;

    /// <summary>The seconds within which a hit continues the combo.</summary>
    public float ComboInterval = 5f;

    public readonly RawDataIntDictionary<skillconfig> skillConfig = skillconfig.CreateRawDataIntDictionary();
    public readonly RawDataIntDictionary<skillaction> skillAction = skillaction.CreateRawDataIntDictionary();
    public readonly RawDataIntDictionary<skilllookup> skillLookup = skilllookup.CreateRawDataIntDictionary();

    public bool IsInited;

    public readonly List<SkillControl.SkillUsage> UsableSkillSlot = [];

    public readonly List<int> NormalAttackIDs = [];

    public static string GetSkillEffectIconName(int id) => $"skillEffect_{id}";

    /// <summary>Has the three tables read now, while the game loads, and takes the combo window from the common settings.</summary>
    public void InitConfig()
    {
        skillConfig.Get(0);
        skillAction.Get(0);
        skillLookup.Get(0);
        Initialize();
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

    /// <summary>
    /// Level n shows description n - 1 only while n is below the number of descriptions; any other level, the count
    /// itself included, shows the first.
    /// </summary>
    public string GetSkillDes(int id, int level)
    {
        if (GetSkill(id) is not { } skill)
            return "";
        if (level > skill.maxLv)
            return "已经满级";
        if (skill.desc is not { Count: > 0 } descriptions)
            return "";
        return level >= 1 && level < descriptions.Count ? descriptions[level - 1] : descriptions[0];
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
