using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

public static partial class Overlay
{
    // An item is reused by its place in the order of calls, so it knows where it was in the last frame, which is what
    // the player aimed at.
    private static readonly List<OverlayItem> Items = [];
    private static readonly OverlayItem Root = new();
    private static readonly OverlayView View = new();
    private static OverlayItem s_open = Root;
    private static OverlayItem? s_held;
    private static OverlayItem? s_focus;
    private static bool s_isFocusDrawn;
    private static int s_count;

    static Overlay() => Engine.Stopped += () => (s_count, s_held, s_focus) = (0, null, null);

    /// <summary>Whether a control lies over a point given from the bottom left. The game below does not get presses there.</summary>
    internal static bool Covers(Vector2 screenPoint)
    {
        for (int index = 0; index < s_count; index++)
        {
            if (Items[index].IsControl && Items[index].Contains(screenPoint))
                return true;
        }
        return false;
    }

    internal static void RunFrame()
    {
        int before = s_count;
        s_count = 0;
        Root.Reset(null, new Rect(Vector2.Zero, Screen.Size));
        s_open = Root;
        s_isFocusDrawn = false;
        Engine.RunOverlayHooks();
        if (s_held is not null && !Input.IsHeld(MouseButton.Left))
            s_held = null;

        // A field that was not drawn this frame has gone with its panel.
        if (s_focus is not null && !s_isFocusDrawn)
            Focus(null);
        if (s_count == 0 && before == 0)
            return;

        Root.Measure();
        Root.Arrange(default);
        View.Show(Items, s_count);
    }

    private static OverlayItem Next(Rect? rect)
    {
        if (s_count == Items.Count)
            Items.Add(new OverlayItem());
        OverlayItem item = Items[s_count++];
        item.Reset(s_open, rect);
        return item;
    }

    private static OverlayItem Add(Rect? rect, string text, Color color)
    {
        OverlayItem item = Next(rect);
        (item.Text, item.Color) = (text, color);
        if (rect is null)
            item.Size = item.MeasureText();
        return item;
    }

    private static OverlayItem AddSpace() => Next(null);

    private static OverlayItem AddControl(Rect? rect, string text)
    {
        OverlayItem item = Add(rect, text, ControlColor);
        item.IsControl = true;
        if (Input.WentDown(MouseButton.Left) && item.Contains(Input.MousePosition))
            s_held = item;
        return item;
    }

    private static bool IsClicked(OverlayItem item) =>
        item == s_held && Input.WentUp(MouseButton.Left) && item.Contains(Input.MousePosition);

    private static void Focus(OverlayItem? item)
    {
        if (item is not null)
            TextInput.Begin();
        else if (s_focus is not null)
            TextInput.End();
        s_focus = item;
    }

    private static string Edit(string text)
    {
        foreach (Keystroke stroke in Input.Keystrokes)
        {
            if (stroke.Text is { } typed)
                text += typed;
            else if (stroke.Key == Key.Backspace && text.Length > 0)
                text = text[..^1];
            else if (stroke.Key is Key.Return or Key.Escape)
                Focus(null);
        }
        return text;
    }

    private static Group Open(Rect? rect, int axis)
    {
        s_open = Next(rect);
        (s_open.Axis, s_open.IsGroup) = (axis, true);
        return default;
    }
}
