/*
 * Wraps the child operations of windows and widgets as static functions that take the target first
 * and, in most cases, a child index next. Nearly all forward their arguments unchanged to one
 * method of the target, which then decides about a bad index or a null text. The two SetActive
 * functions differ: a negative index there means the widget itself.
 */
using CSGUI;

namespace Lua;

// The operations of a window or widget on its children, as plain functions.
public static partial class UIHelper
{
    public static void CSGUIWidgetBase_SetActive(CSGUIWidgetBase widget, int index, bool flag)
    {
        // An index of -1 shows or hides the whole widget, while 0 and above go to that child.
        if (index < 0)
            widget.GameObject.SetActive(flag);
        else
            widget.SetChildActive(index, flag);
    }

    public static void CSGUIWidgetBase_SetText(CSGUIWidgetBase widget, int index, string? text) =>
        widget.SetChildText(index, text);

    public static void CSGUIWidgetBase_SetRichLabelText(CSGUIWidgetBase widget, int index, string? text) =>
        widget.SetChildRichLabelText(index, text);

    public static void CSGUIWidgetBase_SetIcon(CSGUIWidgetBase widget, int index, string? icon, bool nativeSize) =>
        widget.SetChildIcon(index, icon, nativeSize);

    public static void SetChildCSImageIcon(CSGUIWindowLua window, int index, string? icon) =>
        window.SetChildCSImageIcon(index, icon);

    /// <summary>
    /// Goes through the widget version to keep its rule for negative indexes. A direct call to
    /// SetChildActive would lose it.
    /// </summary>
    public static void CSGUIWindowLua_SetActive(CSGUIWindowLua window, int index, bool flag) =>
        CSGUIWidgetBase_SetActive(window, index, flag);

    /// <summary>
    /// Moves the whole window and therefore takes no index. The parent may be null.
    /// </summary>
    public static void CSGUIWindowLua_SetParent(CSGUIWindowLua window, Transform? parent, bool keepWorldPose) =>
        window.Transform.SetParent(parent, keepWorldPose);

    /// <summary>
    /// Positions are whole numbers here and in the two functions below, so a caller has to round
    /// fractions first.
    /// </summary>
    public static void CSGUIWindowLua_SetLocalPosX(CSGUIWindowLua window, int index, int x) =>
        window.SetChildLocalPosX(index, x);

    public static void CSGUIWindowLua_SetLocalPosY(CSGUIWindowLua window, int index, int y) =>
        window.SetChildLocalPosY(index, y);

    public static void CSGUIWindowLua_SetLocalPos(CSGUIWindowLua window, int index, int x, int y) =>
        window.SetChildLocalPos(index, x, y);

    /// <summary>
    /// The X flag comes before the Y flag, and both before the position. Swapped flags would still
    /// compile.
    /// </summary>
    public static void CSGUIWindowLua_SetWorldPos(
        CSGUIWindowLua window,
        int index,
        bool isSameX,
        bool isSameY,
        Vector3 position
    ) => window.SetChildWorldPos(index, isSameX, isSameY, position);

    /// <summary>
    /// Four floats in a row, the anchor pair first and the pivot pair second. One x and one y stand
    /// for the anchor, so separate minimum and maximum anchors cannot be given.
    /// </summary>
    public static void CSGUIWindowLua_SetRectAnchors(
        CSGUIWindowLua window,
        int index,
        float xAnchor,
        float yAnchor,
        float xPivot,
        float yPivot
    ) => window.SetChildAnchors(index, xAnchor, yAnchor, xPivot, yPivot);

    /// <summary>
    /// Both indexes count within the same window, first the child that moves and then its new
    /// parent.
    /// </summary>
    public static void CSGUIWindowLua_SwitchParent(
        CSGUIWindowLua window,
        int index,
        int parentIndex,
        bool keepWorldPose
    ) => window.SwitchChildParent(index, parentIndex, keepWorldPose);

    public static void CSGUIWindowLua_SetText(CSGUIWindowLua window, int index, string? text) =>
        window.SetChildText(index, text);

    public static void CSGUIWindowLua_SetRichLabelText(CSGUIWindowLua window, int index, string? text) =>
        window.SetChildRichLabelText(index, text);

    public static void CSGUIWindowLua_SetChildSpriteByPrefabIndex(
        CSGUIWindowLua window,
        int index,
        int spriteIndex,
        bool nativeSize
    ) => window.SetChildSpriteByPrefabIndex(index, spriteIndex, nativeSize);

    public static void CSGUIWindowLua_SetChildAnimationID(CSGUIWindowLua window, int index, int animationID) =>
        window.SetChildAnimationID(index, animationID);

    /// <summary>
    /// The order is current, target, max, whereas SetProgress takes only a value and its max.
    /// </summary>
    public static void CSGUIWindowLua_SetProgressOntime(
        CSGUIWindowLua window,
        int index,
        int current,
        int target,
        int max
    ) => window.SetChildProgressOnTime(index, current, target, max);

    public static void CSGUIWindowLua_SetProgress(CSGUIWindowLua window, int index, int value, int max) =>
        window.SetChildProgress(index, value, max);

    /// <summary>
    /// For amounts beyond the int limit of 2147483647: 3000000000 fits here but not in SetProgress.
    /// The UInt64 form below covers values above the range of long, and takes no negative ones.
    /// </summary>
    public static void CSGUIWindowLua_SetProgressInt64(CSGUIWindowLua window, int index, long value, long max) =>
        window.SetChildProgressInt64(index, value, max);

    public static void CSGUIWindowLua_SetProgressUInt64(CSGUIWindowLua window, int index, ulong value, ulong max) =>
        window.SetChildProgressUInt64(index, value, max);

    /// <summary>
    /// The caller chooses with the flag whether the button's earlier listeners go. It is passed on
    /// as given, so code that sets the action repeatedly has to decide about the old ones each
    /// time.
    /// </summary>
    public static void CSGUIWindowLua_SetButtonClick(
        CSGUIWindowLua window,
        int index,
        Action action,
        bool removeAllListeners
    ) => window.SetChildButtonClick(index, action, removeAllListeners);

    public static void CSGUIWindowLua_SetButtonEnable(CSGUIWindowLua window, int index, bool flag, bool gray) =>
        window.SetChildButtonEnable(index, flag, gray);

    public static void CSGUIWindowLua_SetButtonInteractable(CSGUIWindowLua window, int index, bool flag) =>
        window.SetChildButtonInteractable(index, flag);

    /// <summary>
    /// Takes no action of its own; it asks the window to invoke the button at that index.
    /// </summary>
    public static void CSGUIWindowLua_SetButtonClickInvoke(CSGUIWindowLua window, int index) =>
        window.SetChildButtonInvoke(index);

    public static void CSGUIWindowLua_SetCheckBox(CSGUIWindowLua window, int index, bool flag) =>
        window.SetChildCheckBox(index, flag);
}
