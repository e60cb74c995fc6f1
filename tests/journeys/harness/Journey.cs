using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvid.Desktop;

namespace Corvid.Journeys;

/// <summary>
/// The whole client in a process of its own, played on a stepped clock. A subclass named <c>LoginJourney</c> is the
/// journey "login". Any error in the log that it did not expect fails it.
/// </summary>
public abstract partial class Journey
{
    protected const float FrameTime = 1f / 30f;

    /// <summary>
    /// How long a journey may take in all, on the machine's clock. The longest takes a few minutes on a quiet machine;
    /// this leaves it room on one that is busy with other work, and catches a client that hangs.
    /// </summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(30);

    private DesktopHost? _host;
    private bool _inWindow;

    // What the journey is waiting for and how far it has come, for the word it leaves when it runs out of time.
    private volatile string? _waitingFor;
    private volatile string _lastWaitedFor = "nothing yet";
    private int _frames;
    private readonly List<Action> _looks = [];

    public static IEnumerable<Journey> All =>
        typeof(Journey)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Journey)) && !type.IsAbstract)
            .Select(type => (Journey)Activator.CreateInstance(type)!)
            .OrderBy(journey => journey.Name);

    public string Name => GetType().Name.Replace("Journey", "").ToLowerInvariant();

    protected SteppedClock Clock { get; } = new();
    protected TempFolder Folder { get; private set; } = null!;
    protected LogWatcher Log { get; private set; } = null!;
    protected DesktopHost Host =>
        _host ?? throw new InvalidOperationException("The journey has not launched the client.");

    /// <summary>The game time that each stepped frame lasts.</summary>
    protected virtual float FrameLength => FrameTime;

    /// <summary>The size of its window, when it has one.</summary>
    protected virtual (int Width, int Height) WindowSize => (1280, 720);

    /// <summary>Whether it reads the window system's own events. Such a journey always has a window, and brings its own display.</summary>
    protected virtual bool UsesRealInput => false;

    /// <summary>Whether it listens to what the loudspeaker is given. Such a journey always has a window, and brings its own display.</summary>
    protected virtual bool RecordsSound => false;

    /// <summary>Whether it always runs headless: what it proves needs no drawing, which would only make it slower.</summary>
    protected virtual bool RunsHeadless => false;

    public static Journey Named(string name) => All.Single(journey => journey.Name == name);

    /// <summary>Plays the journey and returns the process's exit code.</summary>
    public int Run(bool inWindow)
    {
        _inWindow = !RunsHeadless && (inWindow || UsesRealInput || RecordsSound);
        using var watchdog = new Timer(_ => GiveUp(), null, Limit, Timeout.InfiniteTimeSpan);
        using TempFolder folder = Folder = new TempFolder();
        using LogWatcher log = Log = new LogWatcher();
        EngineLog.Received += ConsoleLog.Write;
        TypeRegistry.Register(GetType().Assembly);
        GameRandom.Seed(1);
        try
        {
            Play();
            Quit();
            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            if (_host is not null)
                Screenshot("failure");
            return 1;
        }
    }

    protected abstract void Play();

    /// <summary>Ends a journey that has run out of time, saying what it was waiting for.</summary>
    private void GiveUp()
    {
        string doing = _waitingFor is { } condition ? $"waiting for {condition}" : "running frames";
        Console.Error.WriteLine(
            $"The journey {Name} ran out of its {Limit.TotalMinutes:0} minutes after {Volatile.Read(ref _frames)} "
                + $"frames ({Clock.Seconds:0.0} s of game time), while {doing}; the last wait to end was for "
                + $"{_lastWaitedFor}."
        );
        Console.Error.Flush();
        Environment.Exit(1);
    }

    /// <summary>Starts the client on some installed data, with a writable folder that is empty at first.</summary>
    protected void Launch(string contentFolder, string dataFolder = "data", string? scene = null) =>
        _host = new DesktopHost(
            new LaunchOptions
            {
                ContentFolder = contentFolder,
                DataFolder = Folder.PathOf(dataFolder),
                Scene = scene,
                Headless = !_inWindow,
                Width = WindowSize.Width,
                Height = WindowSize.Height,
                IgnoreRealInput = !UsesRealInput,
            },
            Clock
        );

    /// <summary>Quits in order, as closing the window does.</summary>
    protected void Quit()
    {
        _looks.ForEach(look => Engine.Unsubscribe(FramePhase.Draw, look));
        _looks.Clear();
        _host?.Dispose();
        _host = null;
        Log.AssertNoFailures();
    }

    protected void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Clock.Advance(FrameLength);
            Host.RunFrame();
            Interlocked.Increment(ref _frames);
            Log.AssertNoFailures();
        }
    }

    protected void StepSeconds(float seconds) => Step(Maths.CeilToInt(seconds / FrameLength));

    /// <summary>
    /// Has a look taken at the end of every frame from now on, however the journey runs the frames, until the result is
    /// disposed of or the client quits: what comes and goes within a few frames is then seen, though the journey waits
    /// for something else or only steps meanwhile.
    /// </summary>
    protected IDisposable EveryFrame(Action look)
    {
        Engine.Subscribe(FramePhase.Draw, look);
        _looks.Add(look);
        return new Looking(this, look);
    }

    private sealed class Looking(Journey journey, Action look) : IDisposable
    {
        public void Dispose()
        {
            if (journey._looks.Remove(look))
                Engine.Unsubscribe(FramePhase.Draw, look);
        }
    }

    /// <summary>
    /// Runs frames until a condition holds. It gives up only when <paramref name="seconds"/> have passed on both the
    /// stepped and the real clock, so neither slow frames nor slow worker threads fail it. Then it says what
    /// <paramref name="found"/> tells of the parts of the condition, if it is given.
    /// </summary>
    protected void WaitUntil(
        Func<bool> condition,
        float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string description = "",
        Func<string>? found = null
    )
    {
        var watch = Stopwatch.StartNew();
        double deadline = Clock.Seconds + seconds;
        _waitingFor = description;
        while (!condition())
        {
            if (Clock.Seconds >= deadline && watch.Elapsed.TotalSeconds >= seconds)
                Assert.Fail(
                    $"Waited in vain for {description}, {seconds} s of game time and of real time"
                        + (found is null ? "" : $"; at {Clock.Seconds:0.00} s of game time {found()}")
                );
            Step();
            Thread.Sleep(1);
        }
        (_waitingFor, _lastWaitedFor) = (null, description);
    }

    /// <summary>Copies a folder and all below it.</summary>
    protected static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (string folder in Directory.GetDirectories(from))
            CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>Runs a frame. In a window it also saves that frame in artifacts/screenshots and returns it.</summary>
    protected Picture? Screenshot(string label)
    {
        Clock.Advance(FrameTime);
        if (!_inWindow)
        {
            Host.RunFrame();
            return null;
        }

        Picture picture = Host.CaptureFrame();
        picture.SavePng(Repository.PathOf($"artifacts/screenshots/{Name}-{label}.png"));
        return picture;
    }
}
