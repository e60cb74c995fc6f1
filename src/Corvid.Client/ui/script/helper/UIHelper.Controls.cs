using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;

namespace Lua;

public static partial class UIHelper
{
    public static CSGUI.UIMapSystem.SingleItem? CSGUI_GetSingleItem(GameObject? root) =>
        root.OrNull()?.GetComponent<CSGUI.UIMapSystem.SingleItem>();

    /// <summary>An empty list of colours changes nothing.</summary>
    public static void SetGradientColor(GameObject target, string[] colors, float offset)
    {
        if (colors.Length == 0)
            return;

        CSGUIGradient gradient = target.GetOrAddComponent<CSGUIGradient>();
        gradient.Enabled = true;
        gradient.SetGradientColorCount(colors.Length);
        gradient.SetGradientColor(colors);
        gradient.SetGradientOffset(offset);
    }

    public static void SetClearGradient(GameObject target, bool isEnable) =>
        target.GetComponent<CSGUIGradient>().OrNull()?.Enabled = isEnable;

    public static void CSGUIWindowLua_SetRadio(CSGUIWindowLua window, int index, int selection) =>
        window.SetChildSetRadio(index, selection);

    public static void CSGUIWindowLua_SetGray(CSGUIWindowLua window, int index, bool gray) =>
        Control<ImageEx>(window, index).SetGray(gray);

    public static void CSGUIWindowLua_SetPressingCallback(
        CSGUIWindowLua window,
        int index,
        Action<int> handler,
        bool clear
    )
    {
        Signal<int> pressing = Control<CSGUIButtonPressEventHandler>(window, index).OnPressingCallback;
        if (clear)
            pressing.RemoveAllListeners();
        pressing.AddListener(handler);
    }

    public static void CSGUIWindowLua_SetTextDOPunchScale(
        CSGUIWindowLua window,
        int index,
        string? text,
        float endX,
        float endY,
        float duration,
        int vibrato,
        float elasticity
    )
    {
        Text label = Control<Text>(window, index);
        Tweens.Kill(label.Transform);
        label.Transform.PunchScale(new(endX, endY, 1f), duration, vibrato, elasticity);
        label.Content = text ?? "";
    }

    private static T Control<T>(CSGUIWindowLua window, int index)
        where T : Component => window.GetChildGameObject(index).Transform.Require<T>();
}
