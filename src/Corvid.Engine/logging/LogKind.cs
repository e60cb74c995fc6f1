namespace CorvidEngine;

/// <summary>The kinds of log entry. Scripts and settings use these numbers.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
