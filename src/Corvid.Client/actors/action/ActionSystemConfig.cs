/*
 * Turns a row of the skill or the common behaviour table into a tree and its starting variables on
 * an ActionManager. Both setups find the row, choose the tree through SetRootAction, and then
 * write the row's values into the runner that it returns. Skill rows name each variable, so IdOf
 * looks the name up; common rows give bare lists, whose positions decide the ids. Nothing runs
 * until the caller calls EnableAction.
 */
using ConfigData;
using CorvidCommon;
using static ActionSystem.ActionSharedVariables;

namespace ActionSystem;

/// <summary>
/// Sets managers up with the tree and the variables of a behaviour's table row. The caller may then set further
/// variables, and enables the manager itself.
/// </summary>
public sealed class ActionSystemConfig : Singleton<ActionSystemConfig>
{
    /// <summary>
    /// These are the enum's ids as plain ints, for the SetSharedVariable overloads that take an
    /// int. Each is cast from its member, so the numbering is kept in the enum alone.
    /// </summary>
    public const int MOVETO = (int)V_MOVETO;
    public const int ISMOVE = (int)B_ISMOVE;
    public const int ISDETECTGROUND = (int)B_ISDETECTGROUND;
    public const int ENDMOVEDIR = (int)N_ENDMOVEDIR;
    public const int PLAY_END_ACT = (int)B_PLAY_END_ACT;
    public const int WAIT = (int)F_WAIT;
    public const int BREAK_CHARGE = (int)B_BREAK_CHARGE;
    public const int END_CHARGE = (int)B_END_CHARGE;
    public const int BREAK_CHANNEL = (int)B_BREAK_CHANNEL;
    public const int SWITCH = (int)N_SWITCH;
    /// <summary>
    /// The enum is written out here because the constant has its member's name; the bare name would
    /// mean the constant itself, a circular definition.
    /// </summary>
    public const int N_TRAIN_ID0 = (int)ActionSharedVariables.N_TRAIN_ID0;
    public const int N_TRAIN_STATION_ID0 = (int)ActionSharedVariables.N_TRAIN_STATION_ID0;
    public const int SWITCHTIME = (int)F_SWITCHTIME;
    public const int POSEIDS = (int)M_POSEIDS;
    public const int RANDOMPOSE = (int)B_RANDOMPOSE;
    public const int MOVESPEED = (int)F_MOVESPEED;
    public const int BEHAVIORID = (int)N_BEHAVIORID;
    public const int ISRUSH = (int)B_ISRUSH;
    public const int DURATION = (int)F_DURATION;
    public const int SOUNDID = (int)N_SOUNDID;
    public const int HEIGHT = (int)F_HEIGHT;
    public const int MASK_PLAYER = (int)B_MASK_PLAYER;
    public const int MASK_PLAYER_PET = (int)B_MASK_PLAYER_PET;
    public const int EFFECT_HANDLE = (int)N_EFFECT_HANDLE;

    public RawDataIntDictionary<common_behavior_config> commonBehaviorConfig { get; } =
        common_behavior_config.CreateRawDataIntDictionary();
    public RawDataIntDictionary<skill_behavior_config> skillBehaviorConfig { get; } =
        skill_behavior_config.CreateRawDataIntDictionary();

    /// <summary>Reads both tables now, rather than in the middle of the first fight.</summary>
    public void InitConfig()
    {
        // Only the reading of the table matters here, so the result is dropped.
        commonBehaviorConfig.Get(0);
        skillBehaviorConfig.Get(0);
    }

    /// <summary>False when the behaviour has no row.</summary>
    public bool SetupSkill(ActionManager proxy, int skillID, int behaviorid)
    {
        // The lookup comes before the manager is touched, so a missing row leaves its present run
        // and variables as they were.
        if (skillBehaviorConfig.Get(behaviorid) is not { } row)
            return false;

        // This must precede the values, since choosing a tree empties the shared variables.
        ActionRunner runner = proxy.SetRootAction(row.behavior);
        // A null list gives a null count, and a comparison with null is false, so the loop is
        // skipped.
        for (int index = 0; index < row.nParam?.Count; index++)
            SetByName(runner, row.nParam[index].key, row.nParam[index].value);
        for (int index = 0; index < row.fParam?.Count; index++)
            SetByName(runner, row.fParam[index].key, row.fParam[index].value);
        return true;
    }

    /// <inheritdoc cref="SetupSkill"/>
    public bool SetupCommon(ActionManager proxy, int behaviorid) =>
        commonBehaviorConfig.Get(behaviorid) is { } row && SetupCommon(proxy, row);

    public bool SetupCommon(ActionManager proxy, common_behavior_config row)
    {
        // Tables and trees count these variables from 1.
        ActionRunner runner = proxy.SetRootAction(row.behavior);
        // The position is added to the first id: the third number, at index 2, goes to N_N1 + 2.
        // The enum must therefore keep these ids consecutive.
        for (int index = 0; index < row.num?.Count; index++)
            runner.SetSharedVariable((int)N_N1 + index, row.num[index]);
        for (int index = 0; index < row.str?.Count; index++)
            runner.SetSharedVariable((int)S_S1 + index, row.str[index]);
        return true;
    }

    private static void SetByName(ActionRunner runner, string name, int value)
    {
        // An unknown name is logged and skipped, and the rest of the row still applies.
        if (IdOf(name) is int id)
            runner.SetSharedVariable(id, value);
    }

    private static void SetByName(ActionRunner runner, string name, float value)
    {
        if (IdOf(name) is int id)
            runner.SetSharedVariable(id, value);
    }

    private static int? IdOf(string name)
    {
        // A negative index means that the name is unknown; 0 is a valid id.
        int id = ActionDefine.GetSharedVariablesIndex(name);
        if (id >= 0)
            return id;
        EngineLog.Error($"A skill behaviour sets '{name}', which is no shared variable.");
        return null;
    }
}
