/// <summary>Writes the log file, on the caller's thread; a lock keeps the lines of two entries apart.</summary>
public sealed class LogOutPutThread
{
    private static readonly string Rule = new('-', 117);

    private readonly Lock _gate = new();
    private StreamWriter? m_LogWriter;

    public bool m_LogWriterClosed => m_LogWriter is null;

    /// <summary>A file that cannot be opened is logged, and the writer stays closed.</summary>
    public void Init(string logPath)
    {
        try
        {
            m_LogWriter = new StreamWriter(logPath) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("LogOutPutThread Init Exception:" + error);
        }
    }

    public void Log(LogEntry entry)
    {
        lock (_gate)
            m_LogWriter?.WriteLine(
                entry.IsFailure ? string.Join(Environment.NewLine, Rule, entry.Text, entry.Stack, Rule) : entry.Text
            );
    }

    public void Close()
    {
        lock (_gate)
        {
            m_LogWriter?.Dispose();
            m_LogWriter = null;
        }
    }
}
