using System.Diagnostics;

namespace CorvidEngine;

/// <summary>A clock that moves only when told to, for tests and replays. It starts at 1 s.</summary>
public sealed class SteppedClock : Clock
{
    private double _seconds = 1;

    /// <summary>What the wall clock read at second 0.</summary>
    public DateTime Epoch { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public override double Seconds => Volatile.Read(ref _seconds);
    public override DateTime UtcNow => Epoch.AddSeconds(Seconds);

    /// <summary>
    /// Whether the millisecond counter reads the machine's clock, so that work budgeted in milliseconds within a frame
    /// is cut where it would be in play while game time is still stepped; otherwise it follows the stepped seconds.
    /// </summary>
    public bool CountsRealMilliseconds { get; set; }

    public override int Milliseconds =>
        CountsRealMilliseconds
            ? unchecked((int)(Stopwatch.GetTimestamp() / (Stopwatch.Frequency / 1000)))
            : base.Milliseconds;

    public void Advance(double seconds) => Volatile.Write(ref _seconds, _seconds + seconds);
}
