using System.Globalization;

namespace CorvidCommon;

/// <summary>
/// Writes the log lines that a server can make the client repeat at will. The first line of a kind is written at once;
/// those that follow within a second are counted, and written as one line with their number and the last of them.
/// </summary>
public static class RepeatedLog
{
    /// <summary>In seconds of real time.</summary>
    public const float Interval = 1f;

    private static readonly Lock Locker = new();
    private static readonly Dictionary<string, Repeats> Kinds = [];
    private static bool s_isSubscribed;

    static RepeatedLog() => Engine.Stopped += Reset;

    public static void Warning(string kind, string text) => Write(LogKind.Warning, kind, text);

    public static void Error(string kind, string text) => Write(LogKind.Error, kind, text);

    /// <summary>Lines of one <paramref name="kind"/> are counted together, whatever their texts.</summary>
    public static void Write(LogKind level, string kind, string text, string? stack = null)
    {
        float now = Time.Real;
        string? summary = null;
        lock (Locker)
        {
            if (!s_isSubscribed)
            {
                s_isSubscribed = true;
                Engine.Subscribe(FramePhase.Draw, Flush);
            }
            if (!Kinds.TryGetValue(kind, out Repeats? repeats) || now - repeats.Since >= Interval && repeats.Count == 0)
            {
                Kinds[kind] = new Repeats(level, now);
            }
            else
            {
                repeats.Count++;
                repeats.Last = text;
                summary = repeats.TakeSummary(now);
                text = "";
            }
        }
        if (text.Length > 0)
            EngineLog.Write(level, text, stack);
        if (summary is not null)
            EngineLog.Write(level, summary, "");
    }

    /// <summary>Writes the count of every kind whose second has run out.</summary>
    public static void Flush()
    {
        float now = Time.Real;
        List<(LogKind, string)>? summaries = null;
        lock (Locker)
        {
            foreach (Repeats repeats in Kinds.Values)
            {
                if (repeats.TakeSummary(now) is { } summary)
                    (summaries ??= []).Add((repeats.Level, summary));
            }
        }
        if (summaries is null)
            return;
        foreach ((LogKind level, string summary) in summaries)
            EngineLog.Write(level, summary, "");
    }

    private static void Reset()
    {
        lock (Locker)
            Kinds.Clear();
    }

    private sealed class Repeats(LogKind level, float since)
    {
        public LogKind Level { get; } = level;
        public float Since { get; private set; } = since;
        public int Count { get; set; }
        public string Last { get; set; } = "";

        public string? TakeSummary(float now)
        {
            if (Count == 0 || now - Since < Interval)
                return null;

            string summary = string.Create(
                CultureInfo.InvariantCulture,
                $"{Last} (repeated {Count} times in {now - Since:0.0} s)"
            );
            (Since, Count) = (now, 0);
            return summary;
        }
    }
}
