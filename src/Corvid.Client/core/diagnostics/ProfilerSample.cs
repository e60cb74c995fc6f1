using System.Globalization;

/// <summary>
/// Named sections of the engine's profiler that cost nothing until a developer switches them on; the asset loader puts
/// them round its package requests.
/// </summary>
public static class ProfilerSample
{
    private static int s_open;

    static ProfilerSample() =>
        Engine.Stopped += () => (EnableProfilerSample, EnableFormatStringOutput, s_open) = (false, false, 0);

    public static bool EnableProfilerSample { get; set; }

    /// <summary>Whether a section's name is its filled format text; formatting makes a new string each time.</summary>
    public static bool EnableFormatStringOutput { get; set; }

    public static void BeginSample(string name)
    {
        if (!EnableProfilerSample)
            return;
        Profiler.BeginSample(name);
        s_open++;
    }

    public static void BeginSample(string format, params ReadOnlySpan<object?> arguments) =>
        BeginSample(
            EnableProfilerSample && EnableFormatStringOutput
                ? string.Format(CultureInfo.InvariantCulture, format, arguments)
                : format
        );

    // Sampling may have been switched off, or on, since the section began.
    public static void EndSample()
    {
        if (!EnableProfilerSample || s_open == 0)
            return;
        Profiler.EndSample();
        s_open--;
    }
}
