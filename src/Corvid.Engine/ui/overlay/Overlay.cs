using CorvidEngine.Inputs;
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>
/// Immediate-mode panels for developers, described anew in every overlay hook. Rectangles are in pixels from the top
/// left; an item without one joins the open row or column.
/// </summary>
public static partial class Overlay
{
    private const float SliderWidth = 160f;
    private const float FieldWidth = 80f;

    private static string? s_caretOf;
    private static string s_caretText = "";

    private static readonly Color BoxColor = new(0f, 0f, 0f, 0.6f);
    private static readonly Color ControlColor = new(0.22f, 0.24f, 0.3f, 0.95f);
    private static readonly Color ActiveColor = new(0.25f, 0.48f, 0.8f, 0.95f);

    public static void Label(string text, Rect? rect = null) => Label(text, Color.White, rect);

    public static void Label(string text, Color textColor, Rect? rect = null)
    {
        OverlayItem item = Add(rect, text, Color.Clear);
        (item.Alignment, item.TextColor) = (Alignment.Left, textColor);
    }

    public static void Box(string text, Rect? rect = null) => Box(text, Color.White, rect);

    public static void Box(string text, Color textColor, Rect? rect = null)
    {
        OverlayItem item = Add(rect, text, BoxColor);
        (item.Alignment, item.TextColor) = (rect is null ? Alignment.Left : Alignment.Top, textColor);
    }

    /// <summary>Plain colour when there is no texture.</summary>
    public static void DrawTexture(Rect rect, Texture? texture, Color color) => Add(rect, "", color).Texture = texture;

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(string text, Rect? rect = null)
    {
        OverlayItem item = AddControl(rect, text);
        item.Color = IsHeld(item) ? ActiveColor : ControlColor;
        return IsClicked(item);
    }

    /// <summary>Returns the state, changed by a click.</summary>
    public static bool Toggle(bool isOn, string text, Rect? rect = null)
    {
        OverlayItem item = AddControl(rect, text);
        isOn ^= IsClicked(item);
        item.Color = isOn ? ActiveColor : ControlColor;
        return isOn;
    }

    /// <summary>
    /// Returns the text, changed by typing while the field has the focus. A click gives it the focus; Enter, Escape or a
    /// press elsewhere takes the focus away.
    /// </summary>
    public static string TextField(string text, Rect? rect = null)
    {
        OverlayItem item = AddControl(rect, text);
        if (IsClicked(item))
            Focus(item.Control);
        else if (IsFocused(item) && Input.WentDown(MouseButton.Left) && !WasUnder(item, Input.MousePosition))
            Focus(-1);

        if (IsFocused(item))
        {
            s_isFocusDrawn = true;
            text = Edit(text);
        }
        (item.Text, item.Alignment) = (IsFocused(item) ? WithCaret(text) : text, Alignment.Left);
        item.Color = IsFocused(item) ? ActiveColor : ControlColor;
        if (rect is null)
            item.Size = Vector2.Max(item.MeasureText(), new Vector2(FieldWidth, 0f));
        return text;
    }

    // The focused field is drawn in every frame, and its text changes only when typed into.
    private static string WithCaret(string text)
    {
        if (!ReferenceEquals(text, s_caretOf))
            (s_caretOf, s_caretText) = (text, text + "|");
        return s_caretText;
    }

    /// <summary>Returns the value, changed by a drag.</summary>
    public static float Slider(float value, float min, float max, Rect? rect = null)
    {
        OverlayItem item = AddControl(rect, "");
        if (IsHeld(item))
        {
            Rect area = LastArea(item);
            value = Maths.Lerp(min, max, Maths.InverseLerp(area.X, area.XMax, Input.MousePosition.X));
        }
        (item.Size.X, item.Fill, item.FillColor) = (SliderWidth, Maths.InverseLerp(min, max, value), ActiveColor);
        return value;
    }

    /// <summary>Opens a column over a rectangle, until the result is disposed.</summary>
    public static Group Area(Rect rect) => Open(rect, axis: 1);

    /// <summary>Opens a row, until the result is disposed.</summary>
    public static Group Row() => Open(null, axis: 0);

    /// <summary>Opens a column, until the result is disposed.</summary>
    public static Group Column() => Open(null, axis: 1);

    public static void Space(float pixels) => AddSpace().Size[s_open.Axis] = pixels;

    /// <summary>Takes a share of the room that is left in the open row or column.</summary>
    public static void FlexibleSpace() => AddSpace().Flexibility[s_open.Axis] = 1f;

    /// <summary>An open row or column.</summary>
    public readonly struct Group : IDisposable
    {
        public void Dispose() => s_open = s_open.Parent ?? Root;
    }
}
