using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

public static partial class Overlay
{
    // Items are reused by their place in the order of calls. A control is known by its place among the controls
    // alone, with where it was in the last frame, which is what the player aimed at: boxes and bars that come and go
    // before it do not move it.
    private static readonly List<OverlayItem> Items = [];
    private static readonly List<Rect> ControlAreas = [];
    private static readonly OverlayItem Root = new();
    private static readonly OverlayView View = new();
    private static OverlayItem s_open = Root;
    private static int s_held = -1;
    private static int s_focus = -1;
    private static bool s_isFocusDrawn;
    private static int s_count;
    private static int s_controls;

    static Overlay() =>
        Engine.Stopped += () =>
        {
            (s_count, s_controls, s_held, s_focus) = (0, 0, -1, -1);
            ControlAreas.Clear();
        };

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
        (s_count, s_controls) = (0, 0);
        Root.Reset(null, new Rect(Vector2.Zero, Screen.Size));
        s_open = Root;
        s_isFocusDrawn = false;
        Engine.RunOverlayHooks();
        if (s_held >= 0 && !Input.IsHeld(MouseButton.Left))
            s_held = -1;

        // A field that was not drawn this frame has gone with its panel.
        if (s_focus >= 0 && !s_isFocusDrawn)
            Focus(-1);
        if (s_count == 0 && before == 0)
            return;

        Root.Measure();
        Root.Arrange(default);
        for (int index = 0; index < s_count; index++)
        {
            if (!Items[index].IsControl)
                continue;
            if (Items[index].Control == ControlAreas.Count)
                ControlAreas.Add(default);
            ControlAreas[Items[index].Control] = Items[index].Area;
        }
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
        (item.IsControl, item.Control) = (true, s_controls++);
        if (Input.WentDown(MouseButton.Left) && WasUnder(item, Input.MousePosition))
            s_held = item.Control;
        return item;
    }

    /// <summary>Where the control was in the last frame, in pixels from the top left.</summary>
    private static Rect LastArea(OverlayItem item) =>
        item.Control < ControlAreas.Count ? ControlAreas[item.Control] : item.Area;

    /// <summary>Takes a point from the bottom left, as the pointer gives it.</summary>
    private static bool WasUnder(OverlayItem item, Vector2 screenPoint) =>
        LastArea(item).Contains(new Vector2(screenPoint.X, Screen.Height - screenPoint.Y));

    private static bool IsHeld(OverlayItem item) => item.Control == s_held;

    private static bool IsFocused(OverlayItem item) => item.Control == s_focus;

    private static bool IsClicked(OverlayItem item) =>
        IsHeld(item) && Input.WentUp(MouseButton.Left) && WasUnder(item, Input.MousePosition);

    private static void Focus(int control)
    {
        if (control >= 0)
            TextInput.Begin();
        else if (s_focus >= 0)
            TextInput.End();
        s_focus = control;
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
                Focus(-1);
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
