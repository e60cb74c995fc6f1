using System.Globalization;

namespace Common;

/// <summary>A prefixed log for one service, silent until its owner enables it. It can also append to a file.</summary>
public sealed class LocalLog(string prefix, LocalLog.PrefixMode prefixMode, string? logFileName = null)
{
    // Shared by every logger, so a logger may only be used on the main thread.
    private static readonly System.Text.StringBuilder s_SB = new();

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

        string text = s_SB.Clear()
            .Append(indentLevelString)
            .Append(logPrefix)
            .AppendFormat(CultureInfo.InvariantCulture, format, args)
            .ToString();
        EngineLog.Warning(text);
        if (enableWriteToFile && !string.IsNullOrEmpty(logFileName))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(logFileName))!);
            File.AppendAllLines(logFileName, [$"{Time.LocalNow} : {text}"]);
        }
        onLog?.Invoke(text + "\n");
    }
}
