using System.Collections.Concurrent;
using System.Diagnostics;

namespace CorvidEngine;

/// <summary>The log. Any thread may write to it; listeners hear every entry on the main thread.</summary>
public static class EngineLog
{
    private static readonly ConcurrentQueue<LogEntry> Pending = new();
    private static bool s_isDelivering;

    static EngineLog() => Engine.Stopped += () => Enabled = true;

    /// <summary>What a listener logs while it is being called is kept until the call has ended.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>While false, entries of every kind are dropped as they are written.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Info(string text) => Write(LogKind.Log, text);

    public static void Warning(string text) => Write(LogKind.Warning, text);

    public static void Error(string text) => Write(LogKind.Error, text);

    /// <summary>A script's error is logged as its own text, which leads with the script's place and holds its stack.</summary>
    public static void Exception(Exception error)
    {
        if (error is IScriptError)
            ScriptError(LogKind.Exception, error.Message);
        else
            Write(LogKind.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");
    }

    /// <summary>Logs an error that a script raised, whose text holds the script's own stack in place of the program's.</summary>
    public static void ScriptError(LogKind kind, string text) => Add(new LogEntry(kind, text, "", IsScriptError: true));

    public static void Write(LogKind kind, string? text, string? stack = null)
    {
        if (!Enabled)
            return;
        stack ??= kind is LogKind.Log or LogKind.Warning ? "" : new StackTrace(1).ToString();
        Add(new LogEntry(kind, text ?? "", stack));
    }

    private static void Add(LogEntry entry)
    {
        if (!Enabled)
            return;
        Pending.Enqueue(entry);
        if (Engine.IsMainThread)
            Deliver();
    }

    internal static void Deliver()
    {
        if (s_isDelivering)
            return;

        // Only what is waiting now goes out, or a listener that always logs would never let go.
        s_isDelivering = true;
        for (int left = Pending.Count; left > 0 && Pending.TryDequeue(out LogEntry entry); left--)
        {
            foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Received))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception error)
                {
                    Console.Error.WriteLine($"A log listener failed: {error}");
                }
            }
        }
        s_isDelivering = false;
    }
}
