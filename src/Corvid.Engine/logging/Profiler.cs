using System.Diagnostics;

namespace CorvidEngine;

/// <summary>Adds up the real time spent in named stretches of code, which may nest. For the main thread.</summary>
public static class Profiler
{
    private static readonly Stack<(string Name, long Start)> Open = new();
    private static readonly Dictionary<string, (int Count, TimeSpan Time)> Totals = [];

    static Profiler() =>
        Engine.Stopped += () =>
        {
            Clear();
            s_enabled = true;
        };

    private static bool s_enabled = true;

    /// <summary>While off, samples are neither begun nor ended. A switch forgets the samples that are open.</summary>
    public static bool Enabled
    {
        get => s_enabled;
        set
        {
            if (value != s_enabled)
                Open.Clear();
            s_enabled = value;
        }
    }

    public static void BeginSample(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (s_enabled)
            Open.Push((name, Stopwatch.GetTimestamp()));
    }

    /// <summary>Ends the sample that was begun last.</summary>
    public static void EndSample()
    {
        if (!s_enabled)
            return;
        if (!Open.TryPop(out (string Name, long Start) sample))
            throw new InvalidOperationException("No profiler sample has been begun.");

        (int count, TimeSpan time) = Totals.GetValueOrDefault(sample.Name);
        Totals[sample.Name] = (count + 1, time + Stopwatch.GetElapsedTime(sample.Start));
    }

    /// <summary>A line for each name, the costliest first.</summary>
    public static string Report() =>
        string.Join(
            '\n',
            Totals
                .OrderByDescending(total => total.Value.Time)
                .Select(total => $"{total.Key}: {total.Value.Count} calls, {total.Value.Time.TotalMilliseconds:F3} ms")
        );

    public static void Clear()
    {
        Open.Clear();
        Totals.Clear();
    }
}
