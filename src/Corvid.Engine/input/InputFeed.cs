namespace CorvidEngine.Inputs;

/// <summary>The way in for all input, from the window and from tests alike. What is fed counts from the next frame.</summary>
public static class InputFeed
{
    /// <summary>A key that is fed down again while it is held repeats.</summary>
    public static void SetKey(Key key, bool isDown) =>
        Input.Enqueue(new InputEvent(InputEventKind.Key, (int)key, isDown));

    /// <summary>In pixels from the bottom left.</summary>
    public static void MoveMouse(Vector2 position) =>
        Input.Enqueue(new InputEvent(InputEventKind.MouseMove, Point: position));

    public static void SetMouseButton(MouseButton button, bool isDown) =>
        Input.Enqueue(new InputEvent(InputEventKind.MouseButton, (int)button, isDown));

    /// <summary>In notches; y is positive away from the player, and x to the right.</summary>
    public static void TurnWheel(Vector2 notches) =>
        Input.Enqueue(new InputEvent(InputEventKind.Wheel, Point: notches));

    /// <summary>Puts a finger down, moves it or lifts it.</summary>
    public static void SetFinger(int fingerId, Vector2 position, bool isDown) =>
        Input.Enqueue(new InputEvent(InputEventKind.Finger, fingerId, isDown, position));

    public static void Type(string text) => Input.Enqueue(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>What an input method shows before it is confirmed; empty when there is none.</summary>
    public static void Compose(string text) => Input.Enqueue(new InputEvent(InputEventKind.Composition, Text: text));

    /// <summary>Lets go of every key and button, and cancels every touch.</summary>
    public static void ReleaseAll() => Input.Enqueue(new InputEvent(InputEventKind.ReleaseAll));
}
