namespace CorvidEngine;

/// <summary>The game's clocks, in seconds. Game time and unscaled time stand still within a frame.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    private static Clock s_clock = new SystemClock();
    private static double s_unscaled;
    private static double s_levelLoaded;
    private static double s_fixed;

    /// <summary>Game time, which <see cref="Scale"/> speeds up, slows or stops.</summary>
    public static float Now => (float)Precise;

    /// <summary>Game time at full precision, for deadlines that must hold after hours of play.</summary>
    public static double Precise { get; private set; }

    public static float Delta { get; private set; }

    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>The most that one frame adds to game time, so that a stall does not make the world jump.</summary>
    public static float MaximumDelta { get; set; }

    /// <summary>What <see cref="Real"/> read when this frame began.</summary>
    public static float Unscaled => (float)s_unscaled;

    public static float UnscaledDelta { get; private set; }
    public static float Real => (float)s_clock.Seconds;
    public static double RealPrecise => s_clock.Seconds;
    public static float SinceLevelLoad => (float)(Precise - s_levelLoaded);
    public static int FrameCount { get; private set; }

    /// <summary>A millisecond counter of real time, or of stepped time in a test. It wraps round after 24 days, so compare by subtracting.</summary>
    public static int Milliseconds => s_clock.Milliseconds;

    public static DateTime UtcNow => s_clock.UtcNow;
    public static DateTime LocalNow => s_clock.UtcNow.ToLocalTime();

    internal static void Reset(Clock clock)
    {
        s_clock = clock;
        s_unscaled = clock.Seconds;
        Precise = s_levelLoaded = s_fixed = 0;
        Delta = UnscaledDelta = 0f;
        Scale = 1f;
        MaximumDelta = 1f / 3f;
        FrameCount = 0;
    }

    internal static void BeginFrame()
    {
        double now = s_clock.Seconds;
        UnscaledDelta = (float)(now - s_unscaled);
        s_unscaled = now;
        Delta = MathF.Min(UnscaledDelta, MaximumDelta) * Scale;
        Precise += Delta;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        if (!HasReached(s_fixed + FixedDelta))
            return false;

        s_fixed += FixedDelta;
        return true;
    }

    // The slack keeps a sum of 32-bit steps from missing its deadline by a rounding error.
    internal static bool HasReached(double deadline) => Precise + 1e-6 >= deadline;

    internal static void MarkLevelLoaded() => s_levelLoaded = Precise;
}
