/*
 * Gives scripts one plainly named setter per type, because the store behind them, GlobalVariables,
 * is generic and internal. Values and lists are kept apart by type as well as by id, so an int and
 * a uint under the same id don't meet. Setting an id again replaces what it held.
 */
namespace ActionSystem;

/// <summary>Lets the scripts set up condition trees, and the global variables that these compare with.</summary>
public static class ActionEvalInterface
{
    public static void Set_GlobalVariable_int(int key, int value) => GlobalVariables<int>.Values[key] = value;

    public static void Set_GlobalVariable_uint(int key, uint value) => GlobalVariables<uint>.Values[key] = value;

    public static void Set_GlobalVariable_long(int key, long value) => GlobalVariables<long>.Values[key] = value;

    public static void Set_GlobalVariable_float(int key, float value) => GlobalVariables<float>.Values[key] = value;

    public static void Set_GlobalVariable_string(int key, string value) => GlobalVariables<string>.Values[key] = value;

    /// <summary>
    /// The array is copied into a new list, so later changes to the caller's array don't reach the
    /// conditions.
    /// </summary>
    public static void Set_GlobalVariable_List_int(int key, int[] array) =>
        GlobalVariables<int>.Lists[key] = [.. array];

    public static void Set_GlobalVariable_List_uint(int key, uint[] array) =>
        GlobalVariables<uint>.Lists[key] = [.. array];

    public static void Set_GlobalVariable_List_long(int key, long[] array) =>
        GlobalVariables<long>.Lists[key] = [.. array];

    public static void Set_GlobalVariable_List_ulong(int key, ulong[] array) =>
        GlobalVariables<ulong>.Lists[key] = [.. array];

    public static void Set_GlobalVariable_List_float(int key, float[] array) =>
        GlobalVariables<float>.Lists[key] = [.. array];

    public static void Set_GlobalVariable_List_string(int key, string[] array) =>
        GlobalVariables<string>.Lists[key] = [.. array];

    /// <summary>
    /// A name already in use keeps its manager and only gets the new tree.
    /// </summary>
    public static void Set_ActionEvalManager(string name, string action) =>
        ActionEvalManagerGroup.Instance.SetEvalManager(name, action);
}
