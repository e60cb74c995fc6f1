/*
 * Turns a table row into a configured proxy: the row's behavior name picks the tree, then the
 * row's parameters are written into that tree's variables. Common rows carry plain lists, matched
 * by position to fixed variable names, while skill rows carry pairs that name their own variables.
 * Both paths return false, with no variable written, if the row or the tree can't be found, and
 * neither calls EnableTree, which is left to the caller.
 */
using ConfigData;
using CorvidCommon;

namespace GameLogic;

/// <summary>Gives a proxy the tree and the parameters of a behaviour's table row, and names the variables that trees share.</summary>
public sealed class BehaviorActionConfig : Singleton<BehaviorActionConfig>
{
    /// <summary>
    /// Variables are matched by these strings, so a changed value would no longer reach a tree that
    /// uses the old one.
    /// </summary>
    public const string MOVETO = "#MOVETO";
    public const string ISMOVE = "#ISMOVE";
    public const string ENDMOVEDIR = "#ENDMOVEDIR";
    public const string ISMOVETOWARD = "#ISMOVETOWARD";
    public const string DESTROYWIN = "#DESTROYWIN";
    public const string MSGSHOW = "#MSGSHOW";
    public const string MSGHIDE = "#MSGHIDE";
    public const string DUSTID = "#DUSTID";
    public const string HITPOS = "#HITPOS";
    public const string STARTPOS = "#STARTPOS";
    public const string WAIT = "#WAIT";
    public const string TIMEOUT = "#TIMEOUT";
    public const string BREAK_CHARGE = "#BREAK_CHARGE";
    public const string END_CHARGE = "#END_CHARGE";
    public const string BREAK_CHANNEL = "#BREAK_CHANNEL";
    public const string SWITCH = "#SWITCH";
    public const string CAST = "#CAST";
    public const string DIR = "#DIR";

    /// <summary>The variables that take a common row's integers, in order; a row with more than these is an error.</summary>
    public readonly string[] IntKeys = ["N1", "N2", "N3", "N4", "N5"];

    /// <summary>The variables that take a common row's strings, in order.</summary>
    public readonly string[] StringKeys = ["S1", "S2", "S3", "S4", "S5"];

    public readonly RawDataIntDictionary<common_behavior_config> commonBehaviorConfig =
        common_behavior_config.CreateRawDataIntDictionary();
    public readonly RawDataIntDictionary<skill_behavior_config> skillBehaviorConfig =
        skill_behavior_config.CreateRawDataIntDictionary();

    public bool SetupBehavior(BehaviorTreeProxy proxy, int behaviorid) =>
        commonBehaviorConfig.Get(behaviorid) is { } row && SetupBehavior(proxy, row);

    public bool SetupBehavior(BehaviorTreeProxy proxy, common_behavior_config row)
    {
        // The tree has to be set first, because the values below go into its variables.
        if (!proxy.SetCurrentBehavior(row.behavior))
            return false;

        // A null list makes the condition false, so it is skipped like an empty one. With num =
        // [7, 9], N1 becomes 7 and N2 becomes 9; N3 to N5 are not written, so they keep their
        // values if the proxy already had this tree.
        for (int index = 0; index < row.num?.Count; index++)
            proxy.SetBehaviorValueInt(IntKeys[index], row.num[index]);
        for (int index = 0; index < row.str?.Count; index++)
            proxy.SetBehaviorValueString(StringKeys[index], row.str[index]);
        return true;
    }

    public bool SetupSkillBehavior(BehaviorTreeProxy proxy, int skillID, int behaviorid)
    {
        if (skillBehaviorConfig.Get(behaviorid) is not { } row || !proxy.SetCurrentBehavior(row.behavior))
            return false;

        row.nParam?.ForEach(pair => proxy.SetBehaviorValueInt(pair.key, pair.value));
        row.fParam?.ForEach(pair => proxy.SetBehaviorValueFloat(pair.key, pair.value));
        return true;
    }
}
