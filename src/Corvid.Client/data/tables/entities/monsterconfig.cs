/*
 * Declares the columns of the monster table in file order and adds no logic, so cells stay as they
 * were read. Columns marked with Names hold keys of other tables, which lets the content builder
 * check that the rows exist; the unmarked ones get no such check.
 */
namespace ConfigData;

/// <summary>A monster: its models, level, camp, behaviours and drops.</summary>
[Table]
public partial class monsterconfig : RawData<int>
{
    public string name = "";
    public List<int>? hairid;
    public List<int>? facelid;
    public List<int>? skinid;
    public List<int>? weaponid;

    /// <summary>
    /// The table is given through nameof, so renaming that row class also changes the table name
    /// that the builder looks for.
    /// </summary>
    [Names(NameKind.Row, nameof(charactermodelconfig))]
    public List<int>? modelid;
    public int modeUiScale;
    public int turnSpeed;
    public int bodySpeedWeight;

    /// <summary>
    /// A key of monstertype; 0 names no row, so code that looks the type up must allow for none.
    /// </summary>
    [Names(NameKind.Row, nameof(monstertype))]
    public int monsterType;
    public int level;
    public int camp;
    public int entityType;
    public int gatherTime;
    public int gatheredBehavior;
    public int gathererBehavior;
    public int createEffect;
    public int delayRemove;
    public int maxhp;
    public int moveSpeed;
    public int volume;
    public int talkId;
    public int collectDis;

    [Names(NameKind.Row, nameof(common_behavior_config))]
    public int bornBehavior;

    [Names(NameKind.Row, nameof(common_behavior_config))]
    public int deadBehavior;
    public int playTime;
    public int shadowType;

    [Names(NameKind.Row, nameof(common_behavior_config))]
    public int disappear;
    public int disappear_time;
    public int sanxiuid;
    public int stopPlayerAIOnBorn;
    public bool isBaiShi;
    public int dropDelay;
    public int showlevel;
    public List<int>? falseDrop;
    public string name_color = "";

    [Names(NameKind.Row, nameof(effectconfig))]
    public int footEffect;
    public int relateTaskShow;
    public int finishShow;
    public string uiSmallIcon = "";
    public string shader = "";
    /// <summary>
    /// Kept as plain text: this class does not override DoneRead, so whoever needs the contents
    /// parses them.
    /// </summary>
    public string jsonData = "";
}
