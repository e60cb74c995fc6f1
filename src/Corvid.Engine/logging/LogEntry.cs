namespace CorvidEngine;

/// <summary>One line of the log. Failures carry a stack; other entries have an empty one.</summary>
public readonly record struct LogEntry(LogKind Kind, string Text, string Stack)
{
    public bool IsFailure => Kind is LogKind.Error or LogKind.Assert or LogKind.Exception;
}
