/*
 * Measures seconds from its own creation on the Stopwatch counter, apart from the wall-clock date.
 */
using System.Diagnostics;

namespace CorvidEngine;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : Clock
{
    /// <summary>
    /// One tick early, so Seconds is above 0 even at once.
    /// </summary>
    private readonly long _origin = Stopwatch.GetTimestamp() - 1;

    public override double Seconds => (Stopwatch.GetTimestamp() - _origin) / (double)Stopwatch.Frequency;
    public override DateTime UtcNow => DateTime.UtcNow;
}
