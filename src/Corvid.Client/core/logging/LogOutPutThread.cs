using System.Text;

/// <summary>Writes the log file, on the caller's thread; a lock keeps the lines of two entries apart.</summary>
public sealed class LogOutPutThread
{
    /// <summary>
    /// The most that one log file takes, in bytes. A long session writes a few megabytes; past this, only a flood, such
    /// as other players' text turned into warnings, could be filling the disk.
    /// </summary>
    public const long LongestFileBytes = 32L << 20;

    private static readonly string Rule = new('-', 117);

    private readonly Lock _gate = new();
    private StreamWriter? m_LogWriter;
    private long _writtenBytes;

    /// <summary>True until <see cref="Init"/> has opened the file, and again after <see cref="Close"/>.</summary>
    public bool m_LogWriterClosed = true;

    /// <summary>A file that cannot be opened is logged, and the writer stays closed.</summary>
    public void Init(string logPath)
    {
        try
        {
            m_LogWriter = new StreamWriter(logPath) { AutoFlush = true };
            _writtenBytes = 0;
            m_LogWriterClosed = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("LogOutPutThread Init Exception:" + error);
        }
    }

    /// <summary>A failure is framed by rules with its stack; any other entry is one line.</summary>
    public void Log(LogInfo info)
    {
        lock (_gate)
        {
            if (m_LogWriterClosed)
                return;

            if (m_LogWriter is null || _writtenBytes >= LongestFileBytes)
                return;

            string entry = info.m_logType is LogKind.Error or LogKind.Assert or LogKind.Exception
                ? string.Join(Environment.NewLine, Rule, info.m_logContent, info.m_logTrack, Rule)
                : info.m_logContent;
            _writtenBytes += Encoding.UTF8.GetByteCount(entry) + Environment.NewLine.Length;
            if (_writtenBytes < LongestFileBytes)
            {
                m_LogWriter.WriteLine(entry);
                return;
            }
            m_LogWriter.WriteLine(ClosingLine("The log file"));
        }
    }

    /// <summary>The last line of a log that has reached <see cref="LongestFileBytes"/>, such as "The log file".</summary>
    public static string ClosingLine(string log) =>
        $"{log} has reached {LongestFileBytes >> 20} MB, its most: nothing more is written to it until the game starts "
        + "again.";

    public void Close()
    {
        lock (_gate)
        {
            m_LogWriter?.Dispose();
            m_LogWriter = null;
            m_LogWriterClosed = true;
        }
    }

    /// <summary>One entry for the file.</summary>
    public readonly record struct LogInfo(string m_logContent, string m_logTrack, LogKind m_logType);
}
