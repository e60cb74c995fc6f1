/*
 * Exposes a window's star and attribute setters as static functions, with the window as the first
 * argument and a child index as the second. Each one forwards to a single method of the window and
 * keeps no state. Indexes, numbers and null texts are passed on unchecked, so what they lead to is
 * decided by the window's method.
 */
namespace Lua;

// The stars and attribute fields among the children of a window.
public static partial class UIHelper
{
    public static void CSGUIWindowLua_SetStarLabel(CSGUIWindowLua window, int index, int stars) =>
        window.SetChildStarLabel(index, stars);

    public static void CSGUIWindowLua_SetInitStarLabel(CSGUIWindowLua window, int index, int total, int stars) =>
        window.SetChildInitStarLabel(index, total, stars);

    public static void CSGUIStarBase_SetStarNumber(CSGUIWindowLua window, int index, int number) =>
        window.SetChildStarNumber(index, number);

    /// <summary>
    /// The extra flag picks a different operation, not a variant of the shorter overload: this one
    /// sets a single ground star, while the three-argument form calls SetChildStarNumber. Adding or
    /// dropping the last argument therefore changes what is called.
    /// </summary>
    public static void CSGUIStarBase_SetStarNumber(CSGUIWindowLua window, int index, int number, bool otherFalse) =>
        window.SetChildSingleGroundStar(index, number, otherFalse);

    public static void CSGUIStarBase_SetGroundStarNum(CSGUIWindowLua window, int index, int number) =>
        window.SetChildGroundStarNum(index, number);

    /// <summary>
    /// The counterpart of the four-argument SetStarNumber, with the same parameters but going to
    /// SetChildSingleStar instead of the ground star.
    /// </summary>
    public static void CSGUIStarBase_SetChildSingleStar(
        CSGUIWindowLua window,
        int index,
        int number,
        bool otherFalse
    ) => window.SetChildSingleStar(index, number, otherFalse);

    public static void CSGUIWindowLua_SetAttr(CSGUIWindowLua window, int index, string? label, string? value) =>
        window.SetChildAttr(index, label, value);

    public static void CSGUIWindowLua_SetAttrValue(CSGUIWindowLua window, int index, string? value) =>
        window.SetChildAttrValue(index, value);

    public static void CSGUIWindowLua_SetAttrFloatValue(CSGUIWindowLua window, int index, float value, bool animated) =>
        window.SetChildAttrFloatValue(index, value, animated);

    public static void CSGUIWindowLua_SetAttrLabelAndValue(
        CSGUIWindowLua window,
        int index,
        string? label,
        float value,
        bool animated
    ) => window.SetChildAttrLabelAndFloatValue(index, label, value, animated);

    /// <summary>
    /// Takes a pair of numbers where SetAttrFloatValue takes one value and a flag. Both are floats,
    /// so the compiler will not notice a swapped from and to.
    /// </summary>
    public static void CSGUIWindowLua_SetAttrInitValue(CSGUIWindowLua window, int index, float from, float to) =>
        window.SetChildAttrInitValue(index, from, to);

    /// <summary>
    /// The label comes before the icon. Both are nullable strings, so exchanging them compiles as
    /// well.
    /// </summary>
    public static void CSGUIWindowLua_SetAttrLabelIconAndValue(
        CSGUIWindowLua window,
        int index,
        string? label,
        string? icon,
        float from,
        float to
    ) => window.SetChildAttrInitValueAndIcon(index, label, icon, from, to);

    public static void CSGUIWindowLua_SetAttrInitLabelAndValue(
        CSGUIWindowLua window,
        int index,
        string? label,
        float from,
        float to
    ) => window.SetChildAttrInitLabelAndValue(index, label, from, to);

    public static void CSGUIWindowLua_SetAttrCompareFloatValue(
        CSGUIWindowLua window,
        int index,
        float from,
        float to
    ) => window.SetChildAttrCompareFloatValue(index, from, to);
}
