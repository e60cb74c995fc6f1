namespace CorvidEngine;

/// <summary>A clock that moves only when told to, for tests and replays. It starts at 1 s.</summary>
public sealed class SteppedClock : Clock
{
    private double _seconds = 1;

    /// <summary>What the wall clock read at second 0.</summary>
    public DateTime Epoch { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public override double Seconds => Volatile.Read(ref _seconds);
    public override DateTime UtcNow => Epoch.AddSeconds(Seconds);

    public void Advance(double seconds) => Volatile.Write(ref _seconds, _seconds + seconds);
}
