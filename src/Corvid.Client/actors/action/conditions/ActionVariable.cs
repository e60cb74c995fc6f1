/*
 * Compares a creature's attributes with other attributes, plain numbers or the scripts' globals,
 * and answers a few yes-or-no questions about creatures. The data type chooses both the getter and
 * the typed store, so a global set as an int is not seen by a UInt comparison. Which side is left
 * differs: EvalAttr puts src on the left, while EvalAttr2Number and EvalAttr2Value put it on the
 * right. Callers should rely on the sign alone, not on the size of the result.
 */
using GameLogic;
using GameState;
using NetWorkUnit;
using static NetWorkUnit.NetWorkProtocolParser;

namespace ActionSystem;

/// <summary>
/// The comparisons of the condition nodes. Each gives the sign of its left side against its right, and tree data
/// relies on what it gives for missing inputs. A global that was never set counts as 0, no text or an empty list.
/// </summary>
public static class ActionVariable
{
    // The scripts fill these through the setters of ActionEvalInterface; they live for the process.
    public static readonly Dictionary<int, int> s_GlobalVariable_int = GlobalVariables<int>.Values;
    /// <summary>
    /// Each field refers to the same dictionary as GlobalVariables, so a write through either is
    /// seen by both. When the engine stops the dictionaries are cleared in place, not replaced,
    /// which keeps these references good.
    /// </summary>
    public static readonly Dictionary<int, uint> s_GlobalVariable_uint = GlobalVariables<uint>.Values;
    public static readonly Dictionary<int, long> s_GlobalVariable_long = GlobalVariables<long>.Values;
    public static readonly Dictionary<int, ulong> s_GlobalVariable_ulong = GlobalVariables<ulong>.Values;
    public static readonly Dictionary<int, float> s_GlobalVariable_float = GlobalVariables<float>.Values;
    public static readonly Dictionary<int, string> s_GlobalVariable_string = GlobalVariables<string>.Values;
    /// <summary>
    /// Lists have their own dictionaries, so one id can hold both a value and a list of the same
    /// type.
    /// </summary>
    public static readonly Dictionary<int, List<int>> s_GlobalVariable_List_int = GlobalVariables<int>.Lists;
    public static readonly Dictionary<int, List<uint>> s_GlobalVariable_List_uint = GlobalVariables<uint>.Lists;
    public static readonly Dictionary<int, List<long>> s_GlobalVariable_List_long = GlobalVariables<long>.Lists;
    public static readonly Dictionary<int, List<ulong>> s_GlobalVariable_List_ulong = GlobalVariables<ulong>.Lists;
    public static readonly Dictionary<int, List<float>> s_GlobalVariable_List_float = GlobalVariables<float>.Lists;
    public static readonly Dictionary<int, List<string>> s_GlobalVariable_List_string = GlobalVariables<string>.Lists;

    /// <summary>The global variable against the input.</summary>
    public static int Compare<T>(int globalVarID, T input) =>
        Comparer<T>.Default.Compare(GlobalVariables<T>.Values.GetValueOrDefault(globalVarID), input);

    /// <summary>
    /// A list that was never set contains nothing, so the answer is false.
    /// </summary>
    public static bool Contains<T>(int globalVarID, T input) =>
        GlobalVariables<T>.Lists.TryGetValue(globalVarID, out var items) && items.Contains(input);

    /// <summary>
    /// With 5 in src and 8 in dst the result is negative. For strings a missing left side gives 1,
    /// even when both are missing, and a missing right side alone gives -1. A type without a case
    /// gives -1, which reads as "less".
    /// </summary>
    public static int EvalAttr(eDataType type, NetAttributeBase src, int srcKey, NetAttributeBase dst, int dstKey) =>
        type switch
        {
            eDataType.Int => src.GetIntGuard(srcKey).CompareTo(dst.GetIntGuard(dstKey)),
            eDataType.UInt => src.GetUIntGuard(srcKey).CompareTo(dst.GetUIntGuard(dstKey)),
            eDataType.Int64 => src.GetLongGuard(srcKey).CompareTo(dst.GetLongGuard(dstKey)),
            eDataType.UInt64 => src.GetULongGuard(srcKey).CompareTo(dst.GetULongGuard(dstKey)),
            eDataType.String => (src.GetStringGuard(srcKey), dst.GetStringGuard(dstKey)) switch
            {
                (null, _) => 1,
                (_, null) => -1,
                var (left, right) => left.CompareTo(right),
            },
            _ => -1,
        };

    /// <summary>
    /// The player's attribute is the right side. Without a player avatar, or without its
    /// attributes, the result is -1, the same as for a smaller src.
    /// </summary>
    public static int EvalAttr2Player(eDataType type, NetAttributeBase src, int srcKey, int dstKey) =>
        PlayerAvatarControl.PlayerAvatar.OrNull()?.EntityAttr is { } player
            ? EvalAttr(type, src, srcKey, player, dstKey)
            : -1;

    /// <summary>The number against the attribute.</summary>
    public static int EvalAttr2Number(eDataType type, NetAttributeBase src, int srcKey, long localVar) =>
        type switch
        {
            eDataType.Int => localVar.CompareTo(src.GetIntGuard(srcKey)),
            eDataType.UInt => localVar.CompareTo(src.GetUIntGuard(srcKey)),
            eDataType.Int64 => localVar.CompareTo(src.GetLongGuard(srcKey)),
            _ => -1,
        };

    /// <summary>The global variable against the attribute.</summary>
    public static int EvalAttr2Value(eDataType type, NetAttributeBase src, int srcKey, int id) =>
        type switch
        {
            eDataType.Int => Compare(id, src.GetIntGuard(srcKey)),
            eDataType.UInt => Compare(id, src.GetUIntGuard(srcKey)),
            eDataType.Int64 => Compare(id, src.GetLongGuard(srcKey)),
            eDataType.UInt64 => Compare(id, src.GetULongGuard(srcKey)),
            eDataType.String => src.GetStringGuard(srcKey) is { } text ? Compare(id, text) : -1,
            _ => 1,
        };

    /// <summary>
    /// The attribute's type picks the list that is searched. A missing string is in no list, and a
    /// type without a case gives false.
    /// </summary>
    public static bool EvalAttr2List(eDataType type, NetAttributeBase src, int srcKey, int id) =>
        type switch
        {
            eDataType.Int => Contains(id, src.GetIntGuard(srcKey)),
            eDataType.UInt => Contains(id, src.GetUIntGuard(srcKey)),
            eDataType.Int64 => Contains(id, src.GetLongGuard(srcKey)),
            eDataType.UInt64 => Contains(id, src.GetULongGuard(srcKey)),
            eDataType.String => src.GetStringGuard(srcKey) is { } text && Contains(id, text),
            _ => false,
        };

    /// <summary>
    /// A creature whose EntityID has no row in the monster table is of no type, so the answer is
    /// false. The list searched is the one for the type of monsterType.
    /// </summary>
    public static bool IsMonsterType(Creature creature, int globalVarID) =>
        MonsterModel.Instance().GetMonster(creature.EntityID) is { } row && Contains(globalVarID, row.monsterType);

    /// <summary>
    /// Asked from the player's side. Without a player avatar both this and IsEnemy are false, so
    /// neither can stand for the negation of the other.
    /// </summary>
    public static bool IsFriendly(Creature creature) =>
        PlayerAvatarControl.PlayerAvatar.OrNull()?.IsFriendly(creature) ?? false;

    public static bool IsEnemy(Creature creature) =>
        PlayerAvatarControl.PlayerAvatar.OrNull()?.IsEnemy(creature) ?? false;
}
