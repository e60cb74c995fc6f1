namespace CorvidEngine;

/// <summary>Where <see cref="Time"/> comes from. Any thread may read it.</summary>
public abstract class Clock
{
    /// <summary>Seconds since the clock was made; always above 0.</summary>
    public abstract double Seconds { get; }

    public abstract DateTime UtcNow { get; }

    /// <summary>A millisecond counter that measures work done within a frame. It wraps round, so compare by subtracting.</summary>
    public virtual int Milliseconds => unchecked((int)(long)(Seconds * 1000));
}
