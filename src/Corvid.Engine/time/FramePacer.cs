using System.Diagnostics;

namespace CorvidEngine;

/// <summary>Holds the main loop to a frame rate by sleeping.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _due;

    /// <summary>Sleeps until the next frame is due. A rate of 0 or less does not wait.</summary>
    public void WaitForNextFrame(int framesPerSecond)
    {
        double now = _watch.Elapsed.TotalMilliseconds;

        // Deadlines follow each other, so oversleeping is made up for; a late frame starts the count afresh.
        _due = framesPerSecond > 0 ? Math.Max(_due + 1000.0 / framesPerSecond, now) : now;
        if (_due - now >= 1)
            Thread.Sleep((int)(_due - now));
    }
}
