using System.Diagnostics;
using Corvid.Content;
using Corvid.Desktop;
using Corvid.SampleServer;
using Corvid.Testing;
using CorvidEngine.Rendering;
using GameLogic;
using SceneMap;
using TerraSupport;

namespace Corvid.Benchmarks;

/// <summary>
/// The real client among a pack of monsters that walk, bite and bleed on the stand-in server's orders, with their name
/// plates and damage numbers. Only the client's frame is timed: the server steps between frames, and the headless
/// device leaves the driver's work out. A second run, in a window, counts what software drawing manages.
/// </summary>
public sealed class CrowdBenchmark : Benchmark
{
    private const float FrameSeconds = 1f / 60f;
    private const int Crowd = 200;
    private const int BigCrowd = 1000;
    private const int Samples = 600;

    private static readonly System.Numerics.Vector2 Meadow = new(55f, 70f);

    // They never die, so the crowd stays the same size.
    private static readonly Breed Wolf = Breed.Wolf with { Hp = 1_000_000_000 };

    private readonly Random _dice = new(1);
    private GameServer _server = null!;
    private DesktopHost _host = null!;
    private double _nextBlow;

    public override void Run()
    {
        using var folder = new TempFolder();
        BuildResult content = TestContent.Sample();
        using (_server = new GameServer(new ServerOptions { CdnFolder = content.CdnFolder }))
        using (_host = Launch(content, folder, "headless", headless: true))
        {
            EnterWorld();
            AddWolves(Crowd);
            Report("bytes_per_frame", BytesPerFrame());
            double[] times = FrameTimes();
            double median = Percentile(times, 0.5);
            Report("frame_ms", median);
            Report("p99_ratio", Percentile(times, 0.99) / median);

            AddWolves(BigCrowd - Crowd);
            Report("bytes_per_frame_1000", BytesPerFrame());
            double bigMedian = Percentile(FrameTimes(), 0.5);
            Report("frame_ms_1000", bigMedian);
            Report("growth", bigMedian / median);
            Report("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        }

        using (_server = new GameServer(new ServerOptions { CdnFolder = content.CdnFolder }))
        using (_host = Launch(content, folder, "window", headless: false))
        {
            EnterWorld();
            Report("software_fps", FramesPerSecond());

            // The plainest tiers: the engine's quality level, and the terrain's, which thins and shortens the grass.
            QualitySettings.Level = 0;
            TerraQualitySettingsBehaviour.instance.OrNull()?.currentQualityIndex = 0;
            RunFor(1f);
            Report("software_fps_lowest_tier", FramesPerSecond());
        }
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted[Math.Min((int)(sorted.Length * share), sorted.Length - 1)];

    private DesktopHost Launch(BuildResult content, TempFolder folder, string name, bool headless)
    {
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
        RunFor(2f);
    }

    private void AddWolves(int count)
    {
        int wanted = EntityManager.Instance.Entities.Count + count;
        _server.Get<Monsters>().Spawn(Wolf, Maps.Village, Meadow, count, radius: 12f);
        RunUntil(() => EntityManager.Instance.Entities.Count >= wanted);
        RunFor(5f);
    }

    /// <summary>What the client allocates on its own thread in a frame, on average; the server's part is left out.</summary>
    private double BytesPerFrame()
    {
        long total = 0;
        for (int frame = 0; frame < Samples; frame++)
        {
            Direct();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return total / (double)Samples;
    }

    private double[] FrameTimes()
    {
        var times = new double[Samples];
        foreach (ref double time in times.AsSpan())
        {
            Direct();
            long start = Stopwatch.GetTimestamp();
            Frame();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }

    private double FramesPerSecond()
    {
        var watch = Stopwatch.StartNew();
        int frames = 0;
        while (watch.Elapsed.TotalSeconds < 5)
        {
            Direct();
            Frame();
            frames++;
        }
        return frames / watch.Elapsed.TotalSeconds;
    }

    private void RunFor(float seconds)
    {
        for (float left = seconds; left > 0f; left -= FrameSeconds)
        {
            Direct();
            Frame();
        }
    }

    private void RunUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalMinutes > 3)
                throw new TimeoutException("The client never got there.");
            Direct();
            Frame();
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
}
