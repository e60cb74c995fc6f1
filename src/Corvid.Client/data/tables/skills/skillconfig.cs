namespace ConfigData;

/// <summary>A skill: its levels, cool-downs, charge stages, costs and actions. Times are in milliseconds.</summary>
[Table]
public partial class skillconfig : RawData<int>
{
    public string name = "";
    public int vocation;
    public List<List<List<int>>>? tipsAttr;
    public string skillTypeDesc = "";
    public int skillClass;
    public int specialBuffCond;
    public bool aoe;
    public int needTurn;
    public int needTarget;
    public List<int>? AITags;
    public int AIPriority;
    public int AITargetType;
    public int icon;
    public int textFlow;
    public int moveCast;
    public int moveDis;
    public int moveOpp;
    public int moveType;
    public int movePass;

    /// <summary>Rows of [action index, delay]: 0 is the main action, i + 1 the extra action i.</summary>
    public List<List<int>>? delayTime;
    public int maxLv;

    /// <summary>By level, not level - 1.</summary>
    public List<int>? cooldownTime;
    public List<int>? fightValue;

    /// <summary>The charge time by level - 1; only a charge skill has it.</summary>
    public List<int>? spellTime;

    /// <summary>The skills of the further charge stages.</summary>
    public List<int>? spellSkill;
    public int spellSkillBreak;

    /// <summary>By level: rows of [type, value, unused, switch]; type 1 costs mana, 2 hit points.</summary>
    public List<List<List<int>>>? selfConds;
    public List<List<List<int>>>? trainConds;

    [Names(NameKind.Row, nameof(soundconfig))]
    public int soundId;
    public int behaviorTime;
    public List<int>? alarmRegion;

    [Names(NameKind.Row, nameof(skill_behavior_config))]
    public int behaviorid;
    public int runActionWhenNoTarget;
    public int triggeredSkillBehavior;
    public int rushCd;
    public List<List<int>>? rushCond;
    public int preActionId;
    public List<List<int>>? preActionValue;

    [Names(NameKind.Row, nameof(skillaction))]
    public int mActionId;

    /// <summary>The main action's values, a row to a level.</summary>
    public List<List<int>>? mActionvalue;
    public List<int>? eActionId;

    /// <summary>For each extra action, a row of values to a level.</summary>
    public List<List<List<int>>>? eActionValue;
    public string jsonData = "";
}
