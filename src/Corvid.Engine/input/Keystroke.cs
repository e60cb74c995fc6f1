namespace CorvidEngine.Inputs;

/// <summary>A press or repeat of a key, or else a piece of typed text, as a text field reads them.</summary>
public readonly record struct Keystroke(Key Key, string? Text, bool Shift, bool Control);
