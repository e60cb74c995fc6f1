namespace CorvidEngine;

/// <summary>The running program as the game sees it: its folders, its frame rate, and what the system tells it.</summary>
public static class Application
{
    private static volatile bool s_isQuitRequested;

    static Application() => EngineLog.Received += entry => LogReceived?.Invoke(entry.Text, entry.Stack, entry.Kind);

    public delegate void LowMemoryHandler();
    public delegate void LogHandler(string text, string stack, LogKind kind);
    public delegate void AdvertisingIdHandler(string id, bool isTrackingAllowed, string error);

    public static event LowMemoryHandler? LowMemory;

    /// <summary>The log, for listeners that end when the engine stops.</summary>
    public static event LogHandler? LogReceived;

    /// <summary>The package name under which the program is installed; empty where it has none.</summary>
    public static string Identifier { get; set; } = "";

    /// <summary>The read-only installed data, with no closing separator.</summary>
    public static string ContentPath { get; set; } = "";

    /// <summary>The folder that the game may write to, or delete whole, with no closing separator.</summary>
    public static string WritablePath { get; set; } = "";

    /// <summary>The most frames a second; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether frames go on while the window is minimised.</summary>
    public static bool RunInBackground { get; set; }

    public static bool IsPaused { get; private set; }
    public static bool IsFocused { get; private set; } = true;
    public static bool IsQuitRequested => s_isQuitRequested;
    public static bool IsRestartRequested { get; private set; }

    /// <summary>True from the first quit hook on.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the main loop to end after this frame. Any thread may call this.</summary>
    public static void Quit() => s_isQuitRequested = true;

    /// <summary>Quits, and asks for the program to be started again afterwards.</summary>
    public static void Restart()
    {
        IsRestartRequested = true;
        Quit();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Broadcast(static behaviour => behaviour.RaisePause(IsPaused));
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;

        IsFocused = focused;
        Broadcast(static behaviour => behaviour.RaiseFocus(IsFocused));
    }

    public static void ReportLowMemory()
    {
        Broadcast(static behaviour => behaviour.RaiseLowMemory());
        foreach (LowMemoryHandler handler in Delegate.EnumerateInvocationList(LowMemory))
            Guard.Run(handler.Invoke);
    }

    /// <summary>Answers in a later frame. A desktop has no such identifier, so the answer is an error.</summary>
    public static void RequestAdvertisingId(AdvertisingIdHandler answer) =>
        Engine.Post(() => answer("", false, "This device has no advertising identifier."));

    internal static void Reset()
    {
        s_isQuitRequested = IsRestartRequested = IsQuitting = IsPaused = RunInBackground = false;
        IsFocused = true;
        TargetFrameRate = 60;
        (LowMemory, LogReceived) = (null, null);
    }

    internal static void AnnounceQuit()
    {
        IsQuitting = true;
        Broadcast(static behaviour => behaviour.RaiseQuit());
    }

    private static void Broadcast(Action<Behaviour> hook)
    {
        foreach (Behaviour behaviour in GameObject.FindAllOfType<Behaviour>(includeInactive: true))
        {
            if (behaviour.IsCreated && !behaviour.IsDestroyed)
                Guard.Run(hook, behaviour);
        }
    }
}
