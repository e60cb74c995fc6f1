/// <summary>
/// Named profiler sections that cost nothing until a developer switches them on; the asset loader brackets its package
/// requests with them.
/// </summary>
public static class ProfilerSample
{
    static ProfilerSample() =>
        Engine.Stopped += () => (EnableProfilerSample, EnableFormatStringOutput) = (false, false);

    private const string SampleSource = "a profiler sample's name";

    public static bool EnableProfilerSample { get; set; }

    /// <summary>Whether a section named by a format is named by the formatted text, or by the format itself.</summary>
    public static bool EnableFormatStringOutput { get; set; }

    /// <summary>An empty name is an error while sampling is on.</summary>
    public static void BeginSample(string name)
    {
        if (EnableProfilerSample)
            Profiler.BeginSample(name);
    }

    public static void BeginSample(string format, object? argument)
    {
        if (EnableProfilerSample)
            Profiler.BeginSample(
                EnableFormatStringOutput ? DataFormat.Fill(format, format, SampleSource, argument) : format
            );
    }

    public static void BeginSample(string format, params object?[] arguments)
    {
        if (EnableProfilerSample)
            Profiler.BeginSample(
                EnableFormatStringOutput ? DataFormat.Fill(format, format, SampleSource, arguments) : format
            );
    }

    public static void EndSample()
    {
        if (EnableProfilerSample)
            Profiler.EndSample();
    }
}
