namespace CorvidEngine.Inputs;

internal enum InputEventKind
{
    Key,
    MouseMove,
    MouseButton,
    Wheel,
    Finger,
    Text,
    Composition,
    ReleaseAll,
}

/// <summary>One thing that a device reported, waiting for its frame. The code is a key, a button or a finger.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    int Code = 0,
    bool IsDown = false,
    Vector2 Point = default,
    string Text = ""
);
