using System.Diagnostics;
using Xunit;

namespace Corvid.Testing;

/// <summary>The base of tests that need the engine: each gets a fresh one, with a stepped clock and empty folders.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60f;

    static EngineTest() => BuiltCopies.Check();

    protected EngineTest()
    {
        // A test whose constructor failed was never disposed.
        Engine.Stop();
        Log = new LogWatcher();
        TypeRegistry.Register(GetType().Assembly);
        Application.ContentPath = Directory.CreateDirectory(Folder.PathOf("content")).FullName;
        Application.WritablePath = Directory.CreateDirectory(Folder.PathOf("writable")).FullName;
        Screen.ReportSize(1280, 720);
        Screen.FullScreen = false;
        GameRandom.Seed(1);
        Engine.Start(Clock);
        Time.MaximumDelta = float.PositiveInfinity;
    }

    protected SteppedClock Clock { get; } = new();
    protected TempFolder Folder { get; } = new();
    protected LogWatcher Log { get; }

    public virtual void Dispose()
    {
        Engine.Stop();
        Log.Dispose();
        Folder.Dispose();
        Log.AssertNoFailures();
    }

    /// <summary>Runs one frame of the given length.</summary>
    protected void Step(float seconds = FrameTime)
    {
        Clock.Advance(seconds);
        Engine.RunFrame();
    }

    protected void StepFrames(int count, float secondsEach = FrameTime)
    {
        for (int frame = 0; frame < count; frame++)
            Step(secondsEach);
    }

    /// <summary>Runs frames until a condition holds, leaving other threads the time to do their share.</summary>
    protected void StepUntil(Func<bool> condition, float secondsEach = FrameTime)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Log.AssertNoFailures();
            Assert.True(watch.Elapsed.TotalSeconds < 30, "The condition never came true.");
            Step(secondsEach);
            Thread.Sleep(1);
        }
    }
}
