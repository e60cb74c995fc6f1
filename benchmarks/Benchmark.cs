using System.Diagnostics;
using System.Globalization;

namespace Corvid.Benchmarks;

/// <summary>A set of figures. A subclass named <c>SceneBenchmark</c> is "scene" and prints lines such as "scene.update_ratio 1.4".</summary>
public abstract class Benchmark
{
    public static IEnumerable<Benchmark> All =>
        typeof(Benchmark)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
            .Select(type => (Benchmark)Activator.CreateInstance(type)!)
            .OrderBy(benchmark => benchmark.Name);

    public string Name => GetType().Name.Replace("Benchmark", "").ToLowerInvariant();

    protected SteppedClock Clock { get; } = new();

    /// <summary>The parts of a benchmark named after its name on the command line ("./bench crowd headless"); none means all.</summary>
    public IReadOnlyList<string> Parts { get; set; } = [];

    /// <summary>Whether the part of this name is to run.</summary>
    protected bool Runs(string part) => Parts.Count == 0 || Parts.Contains(part);

    public abstract void Run();

    /// <summary>The median time of an action in milliseconds, once the runtime has had time to optimise it.</summary>
    protected static double MedianMilliseconds(Action action, int samples = 101)
    {
        WarmUp(action);
        var times = new double[samples];
        foreach (ref double time in times.AsSpan())
        {
            long start = Stopwatch.GetTimestamp();
            action();
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>What one call of an action allocates on this thread, on average.</summary>
    protected static double BytesPerCall(Action action, int calls = 200)
    {
        WarmUp(action);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int call = 0; call < calls; call++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    /// <summary>Runs one frame of a sixtieth of a second.</summary>
    protected void Step()
    {
        Clock.Advance(1.0 / 60);
        Engine.RunFrame();
    }

    protected void Report(string figure, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure} {value:0.###}"));

    /// <summary>A figure with its spread beside it: "crowd.frame_ms 3.1 (2.9 to 3.3)".</summary>
    protected void Report(string figure, double value, double low, double high) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{Name}.{figure} {value:0.###} ({low:0.###} to {high:0.###})")
        );

    /// <summary>The machine's load average over the last minute, as the system counts it, and its processors.</summary>
    public void ReportLoad()
    {
        string[] averages = File.ReadAllText("/proc/loadavg").Split(' ');
        Console.WriteLine($"{Name}.load_at_start {averages[0]} of {Environment.ProcessorCount} processors");
    }

    /// <summary>Runs an action for a second, so that the runtime optimises what it runs.</summary>
    protected static void WarmUp(Action action)
    {
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < 1000; )
            action();
    }
}
