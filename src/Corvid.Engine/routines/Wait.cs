namespace CorvidEngine;

/// <summary>Something that a routine yields to pause. A wait holds no state, so one can be kept and shared.</summary>
public sealed class Wait
{
    private Wait() { }

    public static Wait EndOfFrame { get; } = new() { Point = ResumePoint.EndOfFrame };
    public static Wait FixedStep { get; } = new() { Point = ResumePoint.FixedStep };

    internal ResumePoint Point { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsUnscaled { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    /// <summary>Waits for game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Waits for real time, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    /// <summary>A wait for the same thing that is an object of its own, for callers that will not share one.</summary>
    public Wait Copy() =>
        new()
        {
            Point = Point,
            Duration = Duration,
            IsUnscaled = IsUnscaled,
            Condition = Condition,
        };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
