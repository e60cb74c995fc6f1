using System.Text.RegularExpressions;
using Common;

namespace CorvidCommon;

public static partial class GameLogger
{
    private const int KeptLogFiles = 5;

    private static int _printLogLevel = LoggerLevel.LOG;
    private static string? _logFilename;
    private static LogOutPutThread? m_LogFileThread;
    private static Action<LogEntry>? _mCallBack;
    private static bool s_HasCreatedLoggerBehaviour;

    /// <summary>Set before <see cref="Init"/>.</summary>
    public static bool enableFileLog { get; set; }

    /// <summary>Starts the log file, named after <paramref name="path"/> with a time stamp. Without a path there is none.</summary>
    public static void Init(string? path, int logLevel)
    {
        if (string.IsNullOrEmpty(path))
            return;

        FileHelper.DelFile(path);
        if (FileHelper.CheckFileSavePath(path))
            _logFilename = path;
        if (!enableFileLog)
        {
            SaveLogFile("File Log Disabled -> set AppConfig log.enableFileLog:true to enable");
            return;
        }

        m_LogFileThread = new LogOutPutThread();
        m_LogFileThread.Init(LogFileWithTimeStamp(path));
        _printLogLevel = logLevel;
        RegisterLogCallBack(HandleLog);
    }

    public static void Fini() => m_LogFileThread?.Close();

    /// <summary>Lets a listener hear the log until the engine stops.</summary>
    public static void RegisterLogCallBack(Action<LogEntry> callBack)
    {
        _mCallBack += callBack;
        EngineLog.Received += callBack;
        if (s_HasCreatedLoggerBehaviour)
            return;

        s_HasCreatedLoggerBehaviour = true;
        _ = LoggerBehaviour.Instance;
    }

    public static void HandleLog(LogEntry entry)
    {
        if (enableFileLog && LoggerLevel.GetLoggerLevel(entry.Kind) >= _printLogLevel)
            m_LogFileThread?.Log(new LogOutPutThread.LogInfo(entry.Text, entry.Stack, entry.Kind));
    }

    /// <summary>Appends a dated block to the log file. <paramref name="force"/> changes nothing.</summary>
    public static void SaveLogFile(string str, bool force = false)
    {
        string rule = new('-', 47);
        if (_logFilename is not null)
            File.AppendAllLines(_logFilename, [rule, Time.UtcNow.ToString(), rule, str]);
    }

    public static void DelFile(string path) => FileHelper.DelFile(path);

    public static bool CheckDirection(string path) => FileHelper.CheckDirection(path);

    public static bool CheckFileSavePath(string path) => FileHelper.CheckFileSavePath(path);

    /// <summary>Chooses the name of this run's file, and deletes the oldest of this log's files when there are too many.</summary>
    public static string LogFileWithTimeStamp(string path)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string baseName = Path.GetFileNameWithoutExtension(path);
        FileInfo[] earlier =
        [
            .. folder
                .EnumerateFiles("*.txt")
                .Where(file => Regex.IsMatch(file.Name, $@"^{Regex.Escape(baseName)}\d+\.txt$")),
        ];
        if (earlier.Length > KeptLogFiles)
            earlier.MinBy(file => file.LastWriteTimeUtc)!.Delete();
        return _logFilename = Path.Combine(folder.FullName, $"{baseName}{Time.UtcNow.ToFileTimeUtc()}.txt");
    }
}
