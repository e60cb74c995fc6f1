namespace CorvidCommon;

/// <summary>What the game adds to the engine's log: a filtered log file, and ways to put a line in front of the player.</summary>
public sealed partial class GameLogger : Singleton<GameLogger>
{
    // The file closes only when the engine has stopped, so that it holds the last lines too.
    static GameLogger() => Engine.Stopped += Reset;

    /// <summary>Whether the asset loader logs the begin and end of each load.</summary>
    public static bool sLogIO { get; set; }

    public static int frameCount { get; set; }
    public static bool supportToastLog { get; set; }

    /// <summary>Takes a text and the seconds to show it for.</summary>
    public static Action<string, float>? showToastAction { get; set; }

    public static Action<string>? showNotifyAction { get; set; }

    /// <summary>Takes the condition, the stack and the kind.</summary>
    public static Action<string, string, LogKind>? showErrorBoxAction { get; set; }

    /// <summary>Shows a box for a failure after which the game cannot go on; its button quits.</summary>
    public static Action<string>? showFatalBoxAction { get; set; }

    /// <summary>Any thread may call this. While the engine's log is off, the line goes straight to the log file.</summary>
    public static void LogInfo(string msg)
    {
        if (EngineLog.Enabled)
            EngineLog.Info(msg);
        else if (enableFileLog)
            m_LogFileThread?.Log(new LogOutPutThread.LogInfo(msg, "", LogKind.Log));
    }

    public static void LogWithType(LogKind logType, string message)
    {
        if (logType is LogKind.Error or LogKind.Exception)
            EngineLog.Error(message);
        else if (logType is LogKind.Warning or LogKind.Log)
            EngineLog.Write(logType, message);
    }

    public static void ShowToast(string message, LogKind logType, float delay)
    {
        if (showToastAction is not null)
            LogWithType(logType, message);
        ShowToastOnly(message, delay);
    }

    public static void ShowToastOnly(string message, float delay)
    {
        if (showToastAction is null)
            EngineLog.Info($"ShowToast:{message}");
        else
            showToastAction(message, delay);
    }

    public static void ShowNotify(string msg, LogKind logType)
    {
        if (showNotifyAction is null)
            return;

        LogWithType(logType, msg);
        showNotifyAction(msg);
    }

    public static void ShowErrorBox(string condition, string stackTrace, LogKind type) =>
        showErrorBoxAction?.Invoke(condition, stackTrace, type);

    /// <summary>Tells the player of a failure that stops the game, with a button that quits it.</summary>
    public static void ShowFatalBox(string text)
    {
        // In the player's words, so that what a player reports can be found in the log.
        EngineLog.Warning(text);
        if (showFatalBoxAction is { } show)
            show(text);
        else
            ShowErrorBox(text, "", LogKind.Error);
    }

    public static void ToastLog(string msg, float delay)
    {
        if (supportToastLog)
            ShowToast(msg, LogKind.Warning, delay);
    }

    public static string Serialize(params object?[] msg) => string.Join("  ,  ", msg);

    private static void Reset()
    {
        Fini();
        EngineLog.Received -= _mCallBack;
        (_mCallBack, _logFilename, s_HasCreatedLoggerBehaviour) = (null, null, false);
        (showToastAction, showNotifyAction, showErrorBoxAction, showFatalBoxAction) = (null, null, null, null);
        enableFileLog = supportToastLog = false;
    }
}
