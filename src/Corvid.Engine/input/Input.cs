using System.Runtime.InteropServices;

namespace CorvidEngine.Inputs;

/// <summary>The keyboard, the mouse and the fingers as they stand in this frame. The left mouse button is also finger 0.</summary>
public static partial class Input
{
    /// <summary>The mouse axes' value for one pixel or one notch.</summary>
    private const float AxisUnit = 0.1f;

    private static readonly ButtonStates Keys = new(Enum.GetValues<Key>().Length);
    private static readonly ButtonStates Buttons = new(Enum.GetValues<MouseButton>().Length);
    private static readonly List<Touch> Fingers = [];
    private static readonly List<Keystroke> Strokes = [];

    /// <summary>In pixels from the bottom left.</summary>
    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>False until the mouse has been seen in the window.</summary>
    public static bool HasMouse { get; private set; }

    /// <summary>The notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 WheelDelta { get; private set; }

    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(Fingers);
    public static int TouchCount => Fingers.Count;

    /// <summary>This frame's key presses, repeats and typed text, in order.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(Strokes);

    /// <summary>Whether a key, a button or a finger went down in this frame.</summary>
    public static bool AnythingWentDown { get; private set; }

    /// <summary>The last key that went down in this frame, or none.</summary>
    public static Key PressedKey { get; private set; }

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);
    public static bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    /// <summary>WASD and the arrows, -1, 0 or 1 on each axis; zero while a text field has the focus.</summary>
    public static Vector2 MoveKeys =>
        TextInput.IsActive
            ? Vector2.Zero
            : new Vector2(
                Either(Key.D, Key.RightArrow) - Either(Key.A, Key.LeftArrow),
                Either(Key.W, Key.UpArrow) - Either(Key.S, Key.DownArrow)
            );

    public static bool IsHeld(Key key) => Keys.Held[(int)key];

    public static bool WentDown(Key key) => Keys.Pressed[(int)key];

    public static bool WentUp(Key key) => Keys.Released[(int)key];

    public static bool IsHeld(MouseButton button) => Buttons.Held[(int)button];

    public static bool WentDown(MouseButton button) => Buttons.Pressed[(int)button];

    public static bool WentUp(MouseButton button) => Buttons.Released[(int)button];

    public static float GetAxis(string name) =>
        name switch
        {
            "Mouse X" => MouseDelta.X * AxisUnit,
            "Mouse Y" => MouseDelta.Y * AxisUnit,
            "Mouse ScrollWheel" => WheelDelta.Y * AxisUnit,
            "Horizontal" => MoveKeys.X,
            "Vertical" => MoveKeys.Y,
            _ => throw new ArgumentException($"There is no input axis '{name}'.", nameof(name)),
        };

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}
