using System.Diagnostics;
using System.Runtime;
using Corvid.Content;
using Corvid.Desktop;
using Corvid.SampleServer;
using Corvid.Testing;
using CorvidEngine;
using CorvidEngine.Rendering;
using GameLogic;
using SceneMap;
using TerraSupport;

namespace Corvid.Benchmarks;

/// <summary>
/// The real client among a pack of monsters that walk, bite and bleed on the stand-in server's orders, with their name
/// plates and damage numbers. A crowd is announced all at once; its arrival is timed until it has settled, and then the
/// settled fight apart. Headless, only the client's frame is timed: the server steps between frames, and the headless
/// device leaves the driver's work out. A second run, in a window, times the frames that software drawing manages, in
/// the empty meadow and with each crowd on screen.
/// </summary>
public sealed class CrowdBenchmark : Benchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int SmallCrowd = 200;
    private const int BigCrowd = 1000;

    // A headless frame of the fight takes a few milliseconds, and the machine's other work slows it by a third or more
    // for a second or two at a time; a minute and a half of the fight, timed, outlasts such spells.
    private const int FightBlockFrames = 900;

    // Untimed frames between a reading of the memory gauge and the next timed frame.
    private const int RefillFrames = 3;

    // Played before each timed part, so that the runtime has optimised what the part runs and the pools have filled.
    private const float WarmUpSeconds = 5f;

    // Past the warm-up, the fight is played on while more than a few methods a second are still being compiled.
    private const int MostWarmUpSeconds = 30;
    private const int QuietCompiles = 5;

    // A crowd has settled once a check that hides (every 3 s) has run after the last monster came, and the next.
    private const float QuietSeconds = 4.5f;

    // A crowd comes up to sixteen monsters a frame, fewer when they are slow to take in; a busy machine slows it further.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    private static readonly System.Numerics.Vector2 Meadow = new(55f, 70f);

    // They never die, so the crowd stays the same size.
    private static readonly Breed Wolf = Breed.Wolf with { Hp = 1_000_000_000 };

    private readonly Random _dice = new(1);
    private GameServer _server = null!;
    private DesktopHost _host = null!;
    private double _nextBlow;

    public override void Run()
    {
        // Game time is stepped, but the network's delivery budget is spent in real milliseconds, as in play.
        Clock.CountsRealMilliseconds = true;
        GC.KeepAlive(Gauge);
        var whole = Stopwatch.StartNew();
        using var folder = new TempFolder();
        BuildResult content = TestContent.Sample();
        if (Runs("headless"))
            RunHeadless(content, folder);
        if (Runs("window"))
            RunInWindow(content, folder);
        ListGaugeCost(whole.Elapsed);
    }

    private void RunHeadless(BuildResult content, TempFolder folder)
    {
        using (_server = new GameServer(new ServerOptions { CdnFolder = content.CdnFolder }))
        using (_host = Launch(content, folder, "headless", headless: true))
        {
            EnterWorld();
            var fight = new Timing(blocks: 6, blockFrames: FightBlockFrames);
            Arrive(SmallCrowd, "", fight);
            Report("bytes_per_frame", fight.BytesPerFrame);
            Report("frame_ms", fight);
            Report("p99_ratio", fight.Percentile(0.99) / fight.Median);
            ReportMemory(fight.Readings);
            ListBlocks("frame_ms", fight);

            Disperse();
            var bigFight = new Timing(blocks: 6, blockFrames: FightBlockFrames);
            Arrive(BigCrowd, "_1000", bigFight);
            Report("bytes_per_frame_1000", bigFight.BytesPerFrame);
            Report("frame_ms_1000", bigFight);
            Report("growth", bigFight.Median / fight.Median);
            ReportMemory(bigFight.Readings, suffix: "_1000");
            ListBlocks("frame_ms_1000", bigFight);
            // The process's memory, less the gauge's buffers, which the benchmark holds and the client does not.
            Report("rss_mb", (Process.GetCurrentProcess().PeakWorkingSet64 - MemoryGauge.Bytes) / 1048576.0);
        }
    }

    private void RunInWindow(BuildResult content, TempFolder folder)
    {
        using (_server = new GameServer(new ServerOptions { CdnFolder = content.CdnFolder }))
        using (_host = Launch(content, folder, "window", headless: false))
        {
            EnterWorld();
            int first = Gauge.Readings.Count;
            ReportFramesPerSecond("software_fps", TimeFrames(new Timing(blocks: 6, blockFrames: 60)));
            ReportFramesPerSecond("software_fps_200", Arrive(SmallCrowd, "_200", new Timing(6, 60), "software_"));
            Disperse();
            ReportFramesPerSecond("software_fps_1000", Arrive(BigCrowd, "_1000", new Timing(6, 60), "software_"));
            Disperse();

            // The plainest tiers: the engine's quality level, and the terrain's, which thins and shortens the grass.
            QualitySettings.Level = 0;
            TerraQualitySettingsBehaviour.instance.OrNull()?.currentQualityIndex = 0;
            RunFor(WarmUpSeconds);
            ReportFramesPerSecond("software_fps_lowest_tier", TimeFrames(new Timing(blocks: 6, blockFrames: 60)));
            ReportMemory(Gauge.Readings.Skip(first), prefix: "software_");
        }
    }

    private void Report(string figure, Timing timing) => Report(figure, timing.Median, timing.Lowest, timing.Highest);

    // Frames a second from the median frame; the spread comes from the blocks' medians, the slowest block lowest.
    private void ReportFramesPerSecond(string figure, Timing timing)
    {
        Report(figure, 1000 / timing.Median, 1000 / timing.Highest, 1000 / timing.Lowest);
        ListBlocks(figure, timing);
    }

    private DesktopHost Launch(BuildResult content, TempFolder folder, string name, bool headless)
    {
        // The client's own dice (effects, idle choices) roll the same way on every run.
        GameRandom.Seed(1);
        folder.Write(
            $"{name}/corvid/AppConfig.json",
            $"""
            sample.server:127.0.0.1:{_server.Port}
            sample.cdn:{_server.Get<ContentServer>().Address}/Linux
            sample.autoLogin:bench
            """
        );
        return new DesktopHost(
            new LaunchOptions
            {
                ContentFolder = content.InstalledFolder,
                DataFolder = folder.PathOf(name),
                Headless = headless,
                IgnoreRealInput = true,
            },
            Clock
        );
    }

    private void EnterWorld()
    {
        RunUntil(() =>
            _server.Get<World>().Players.Count == 1 && MapManager.hasInstance && MapManager.Instance.IsSceneAllReady
        );
        World world = _server.Get<World>();
        world.Put(world.Players[0], Meadow);
        RunFor(WarmUpSeconds);
    }

    /// <summary>
    /// Announces a crowd at once beside the hero and times its frames until it has settled: every monster known, those
    /// that the cull rules show with their bodies and plates, the others hidden, and a check that hides has run since
    /// the last came. Then the settled fight is played for a while before it is timed.
    /// </summary>
    private Timing Arrive(int count, string suffix, Timing fight, string prefix = "")
    {
        int wanted = Census().Known + count;
        Beast[] pack = _server.Get<Monsters>().Spawn(Wolf, Maps.Village, Meadow, count, radius: 12f);

        var watch = Stopwatch.StartNew();
        var frames = new List<double>();
        int whole = 0;
        double? allKnown = null;
        for (Crowd crowd = Census(); ; )
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"A crowd of {count} never settled: {crowd}.");
            Direct();
            long start = Stopwatch.GetTimestamp();
            Frame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            crowd = Census();
            allKnown ??= crowd.Known >= wanted ? Clock.Seconds : null;
            if (!crowd.IsWhole(wanted))
                continue;
            if (whole == 0)
                whole = frames.Count;
            if (Clock.Seconds - allKnown >= QuietSeconds)
            {
                Report($"{prefix}arrival_worst_ms{suffix}", frames.Max());
                Report($"{prefix}arrival_frames{suffix}", whole);
                Report($"{prefix}shown{suffix}", crowd.Shown);
                break;
            }
        }
        Engage(pack, wanted);
        WarmUp();
        return TimeFrames(fight);
    }

    /// <summary>
    /// Turns the whole crowd on the hero, and waits until every monster stands by him and the cull rules have settled
    /// again. Left to the hero's blows, the crowd would join the fight a monster at a time for minutes, and the timed
    /// frames would carry an ever larger fight.
    /// </summary>
    private void Engage(Beast[] wolves, int wanted)
    {
        Player hero = _server.Get<World>().Players[0];
        foreach (Beast wolf in wolves)
            wolf.Foe = hero;
        RunUntil(() => AllBy(wolves, hero), sleep: false);
        double closedIn = Clock.Seconds;
        RunUntil(() => Clock.Seconds - closedIn >= QuietSeconds && Census().IsWhole(wanted), sleep: false);
    }

    private static bool AllBy(Beast[] wolves, Player hero)
    {
        foreach (Beast wolf in wolves)
        {
            if (wolf.DistanceTo(hero) > Wolf.Skills[0].Range)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Plays on until the runtime has stopped compiling: at least the warm-up's length, then until a second passes in
    /// which only a few methods are compiled, so that no optimised code arrives while frames are timed.
    /// </summary>
    private void WarmUp()
    {
        RunFor(WarmUpSeconds);
        for (int second = 0; second < MostWarmUpSeconds; second++)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            RunFor(1f);
            if (JitInfo.GetCompiledMethodCount() - compiled <= QuietCompiles)
                break;
        }
    }

    /// <summary>Takes the crowd away, and waits until the client has let it go.</summary>
    private void Disperse()
    {
        _server.Get<Monsters>().Clear();
        RunUntil(() => Census().Known == 0);
        RunFor(2f);
    }

    private static Crowd Census()
    {
        var crowd = new Crowd();
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature is not Monster monster || !monster.IsAlive())
                continue;
            crowd.Known++;
            if (monster.IsCulled)
            {
                crowd.Hidden += monster.IsVisible ? 0 : 1;
                continue;
            }
            crowd.Shown++;
            crowd.Bodies += monster.actor.IsAlive() && monster.actor.IsBodyReady() ? 1 : 0;
            crowd.Plates += monster.HasHUD ? 1 : 0;
        }
        return crowd;
    }

    /// <summary>
    /// Times frames of the fight block by block, with the memory gauge read before the first block and after each. The
    /// fight waits while the gauge is read: the server steps only between frames, so no messages pile up meanwhile,
    /// and a few untimed frames after each reading let the caches refill with the client's data.
    /// </summary>
    private Timing TimeFrames(Timing timing)
    {
        MemoryReading before = ReadGauge();
        while (!timing.IsFull)
        {
            Direct();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Frame();
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            timing.Add(milliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
            if (!timing.IsBetweenBlocks)
                continue;
            MemoryReading after = ReadGauge();
            timing.SetBeside(timing.Blocks - 1, before, after);
            before = after;
        }
        return timing;
    }

    private MemoryReading ReadGauge()
    {
        MemoryReading reading = Gauge.Read();
        for (int frame = 0; frame < RefillFrames; frame++)
        {
            Direct();
            Frame();
        }
        return reading;
    }

    private void RunFor(float seconds)
    {
        for (float left = seconds; left > 0f; left -= FrameSeconds)
        {
            Direct();
            Frame();
        }
    }

    private void RunUntil(Func<bool> condition, bool sleep = true)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException("The client never got there.");
            Direct();
            Frame();
            if (sleep)
                Thread.Sleep(1);
        }
    }

    private void Frame()
    {
        Clock.Advance(FrameSeconds);
        _host.RunFrame();
    }

    /// <summary>
    /// The server's turn: the monsters think for themselves, the hero strikes one of them ten times a second, and the hero
    /// is healed before the bites can kill him.
    /// </summary>
    private void Direct()
    {
        _server.Step(Clock.Seconds);
        World world = _server.Get<World>();
        if (world.Players is not [Player hero])
            return;

        if (hero.Hp < hero.MaxHp / 2)
            world.SetHp(hero, (long)hero.MaxHp);
        IReadOnlyList<Beast> wolves = _server.Get<Monsters>().Living;
        if (Clock.Seconds >= _nextBlow && wolves.Count > 0)
        {
            _nextBlow = Clock.Seconds + 0.1;
            _server.Get<Vitals>().Strike(hero, wolves[_dice.Next(wolves.Count)], 20);
        }
    }

    /// <summary>What the client holds of the monsters in a frame.</summary>
    private record struct Crowd(int Known, int Shown, int Bodies, int Plates, int Hidden)
    {
        /// <summary>Every monster is known, each shown one has its body and its plate, and none is fading out.</summary>
        public readonly bool IsWhole(int wanted) =>
            Known >= wanted && Bodies == Shown && Plates == Shown && Hidden == Known - Shown;
    }
}
