using System.Collections.Concurrent;

namespace CorvidEngine;

/// <summary>Runs the frame. There is one engine to a process; whoever owns the main loop starts, steps and stops it.</summary>
public static class Engine
{
    private static readonly Action?[] Phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int s_mainThread = Environment.CurrentManagedThreadId;
    private static int s_runCount;

    // Other services join when they are first used, but nothing uses the overlay before its hooks are called.
    static Engine() => Subscribe(FramePhase.Overlay, UI.Overlay.RunFrame);

    /// <summary>Raised once every object is destroyed. Services drop their state here, so that a new start is clean.</summary>
    public static event Action? Stopped;

    public static bool IsRunning { get; private set; }
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThread;

    /// <summary>Makes the calling thread the main thread and opens an empty scene.</summary>
    public static void Start(Clock clock)
    {
        if (IsRunning)
            throw new InvalidOperationException("The engine is already running.");

        s_mainThread = Environment.CurrentManagedThreadId;
        s_runCount++;
        IsRunning = true;
        Time.Reset(clock);
        Application.Reset();
        SceneManager.Reset();
    }

    /// <summary>Gives a service a place in every frame. It keeps that place across a stop and a new start.</summary>
    public static void Subscribe(FramePhase phase, Action step) => Phases[(int)phase] += step;

    public static void Unsubscribe(FramePhase phase, Action step) => Phases[(int)phase] -= step;

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>A <see cref="Post"/> for background work, which drops the action if the engine has been restarted since.</summary>
    internal static Action<Action> PostWhileRunning()
    {
        int run = s_runCount;
        return action =>
            Post(() =>
            {
                if (run == s_runCount)
                    action();
            });
    }

    public static void RunFrame()
    {
        Time.BeginFrame();
        EngineLog.Deliver();
        for (int left = Posted.Count; left > 0 && Posted.TryDequeue(out Action? action); left--)
            Guard.Run(action);
        SceneManager.Advance();

        Hooks.RunFirstFrames();
        Run(FramePhase.Input);
        Run(FramePhase.PointerEvents);
        while (Time.TakeFixedStep())
        {
            Hooks.RunFixedSteps();
            RoutineScheduler.Resume(ResumePoint.FixedStep);
        }

        Hooks.RunFrames();
        RoutineScheduler.Resume(ResumePoint.Frame);
        DelayedCalls.RunDue();
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        Hooks.RunLateFrames();
        Run(FramePhase.Simulation);
        Run(FramePhase.Layout);
        Run(FramePhase.Overlay);
        Run(FramePhase.Draw);
        RoutineScheduler.Resume(ResumePoint.EndOfFrame);
        DestructionQueue.DestroyDue();
    }

    /// <summary>Calls every enabled overlay hook. The overlay service does this once it is ready to take their panels.</summary>
    public static void RunOverlayHooks() => Hooks.RunOverlays();

    /// <summary>Quits in order: every live component hears of it, then all are destroyed, then the services stop.</summary>
    public static void Stop()
    {
        if (!IsRunning)
            return;

        Application.AnnounceQuit();
        SceneManager.DestroyAll();
        DestructionQueue.Clear();
        DelayedCalls.Clear();
        RoutineScheduler.Clear();
        Guard.Run(Stopped);
        Posted.Clear();
        EngineLog.Deliver();
        IsRunning = false;
    }

    private static void Run(FramePhase phase) => Guard.Run(Phases[(int)phase]);
}
