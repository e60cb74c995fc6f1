using System.Text.RegularExpressions;
using Common;

namespace CorvidCommon;

public sealed partial class GameLogger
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

        DelFile(path);
        if (CheckFileSavePath(path))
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

    /// <summary>Makes the folder when it is missing. A folder that cannot be made gives false, not an exception.</summary>
    public static bool CheckDirection(string path)
    {
        if (Directory.Exists(path))
            return true;

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return Directory.Exists(path);
    }

    /// <summary>Makes the folder of a file. A bare file name lies in the current folder, so nothing is made for it.</summary>
    public static bool CheckFileSavePath(string path)
    {
        int end = path.LastIndexOf('/');
        if (end < 0)
            end = path.LastIndexOf('\\');
        return end <= 0 || CheckDirection(path[..end]);
    }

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
