namespace CorvidEngine;

/// <summary>
/// One line of the log. Failures carry a stack; other entries have an empty one. A script's error carries its
/// script's stack in its text instead.
/// </summary>
public readonly record struct LogEntry(LogKind Kind, string Text, string Stack, bool IsScriptError = false)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}
