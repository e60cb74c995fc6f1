namespace CorvidCommon;

/// <summary>The levels by which the log file is filtered.</summary>
public static class LoggerLevel
{
    public const int LOG = 1;
    public const int WARNNING = 2;
    public const int ERROR = 3;

    public static int GetLoggerLevel(LogKind kind) =>
        kind switch
        {
            LogKind.Error or LogKind.Assert or LogKind.Exception => ERROR,
            LogKind.Warning => WARNNING,
            _ => LOG,
        };
}
