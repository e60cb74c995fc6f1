namespace Common;

/// <summary>A prefixed log for one service, silent until its owner enables it. It can also append to a file.</summary>
public sealed class LocalLog(string prefix, LocalLog.PrefixMode prefixMode, string? logFileName = null)
{
    private readonly string logPrefix = prefixMode == PrefixMode.SQBracketSpace ? $"[{prefix}] " : prefix;
    private readonly string? logFileName = logFileName;

    public enum PrefixMode
    {
        None = 0,
        SQBracketSpace = 1,
    }

    public bool enabled { get; set; }
    public bool enableWriteToFile { get; set; } = !string.IsNullOrEmpty(logFileName);
    public string indentLevelString { get; set; } = "";
    public Action<string>? onLog { get; set; }

    public void LogWarningFormat(string format, params ReadOnlySpan<object?> args)
    {
        if (!enabled)
            return;

        string text = indentLevelString + logPrefix + string.Format(format, args);
        EngineLog.Warning(text);
        if (enableWriteToFile && !string.IsNullOrEmpty(logFileName))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logFileName))!);
            File.AppendAllLines(logFileName, [$"{Time.LocalNow} : {text}"]);
        }
        onLog?.Invoke(text + "\n");
    }
}
