namespace CorvidEngine.Inputs;

/// <summary>What the text field with the focus and the system's input method know of each other.</summary>
public static class TextInput
{
    static TextInput()
    {
        Engine.Stopped += () =>
        {
            End();
            Clipboard = new PrivateClipboard();
        };
    }

    /// <summary>Whether a text field has the focus. Only then is the input method on.</summary>
    public static bool IsActive { get; private set; }

    /// <summary>What the input method shows before it is confirmed.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>The caret in pixels from the bottom left, beside which the input method lists its candidates.</summary>
    public static Rect CaretArea { get; internal set; }

    /// <summary>The system's, when there is a window.</summary>
    public static IClipboard Clipboard { get; set; } = new PrivateClipboard();

    internal static void Begin() => IsActive = true;

    internal static void End() => (IsActive, Composition) = (false, "");

    internal static void Compose(string text) => Composition = IsActive ? text : "";

    private sealed class PrivateClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
