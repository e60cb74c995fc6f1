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

    /// <summary>
    /// The parts of a benchmark named after its name on the command line ("./bench crowd headless"); none means all.
    /// The word "blocks" among them is not a part: it asks for each timed block to be listed.
    /// </summary>
    public IReadOnlyList<string> Parts { get; set; } = [];

    /// <summary>Whether the part of this name is to run.</summary>
    protected bool Runs(string part) => Parts.Contains(part) || !Parts.Any(each => each != BlocksOption);

    private const string BlocksOption = "blocks";

    /// <summary>Whether each timed block is to be listed with the memory gauge's reading beside it.</summary>
    protected bool ListsBlocks => Parts.Contains(BlocksOption);

    /// <summary>The gauge of the machine's memory, read between timed blocks; made when first used.</summary>
    protected MemoryGauge Gauge => _gauge ??= new MemoryGauge();

    private MemoryGauge? _gauge;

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

    /// <summary>
    /// The gauge's readings, nanoseconds a read over its large and its small buffer: "crowd.memory_ns 96 (41 to 140)"
    /// and "crowd.memory_ns_small 7.3 (7.2 to 7.4)", the median of the readings with the lowest and the highest.
    /// </summary>
    protected void ReportMemory(IEnumerable<MemoryReading> readings, string prefix = "", string suffix = "")
    {
        double[] large = [.. readings.Select(reading => reading.LargeNanoseconds).Order()];
        double[] small = [.. readings.Select(reading => reading.SmallNanoseconds).Order()];
        Report($"{prefix}memory_ns{suffix}", large[large.Length / 2], large[0], large[^1]);
        Report($"{prefix}memory_ns_small{suffix}", small[small.Length / 2], small[0], small[^1]);
    }

    /// <summary>Lists each block of a timed part, when asked to: "crowd.block frame_ms_1000 3 2.91 ms 1238 bytes 95.1 ns 7.3 ns".</summary>
    protected void ListBlocks(string figure, Timing timing)
    {
        if (!ListsBlocks)
            return;
        int block = 0;
        foreach ((double median, double bytes, MemoryReading beside) in timing.ListBlocks())
        {
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Name}.block {figure} {block++} {median:0.###} ms {bytes:0} bytes {beside.LargeNanoseconds:0.#} ns {beside.SmallNanoseconds:0.##} ns"
                )
            );
        }
    }

    /// <summary>What the gauge's readings have cost, when the blocks are listed: "crowd.gauge 14 readings 70 ms of 52 s".</summary>
    protected void ListGaugeCost(TimeSpan whole)
    {
        if (ListsBlocks)
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Name}.gauge {Gauge.Readings.Count} readings {Gauge.Spent.TotalMilliseconds:0} ms of {whole.TotalSeconds:0.#} s"
                )
            );
    }

    /// <summary>The machine's load average over the last minute, as the system counts it, and its processors.</summary>
    public void ReportLoad()
    {
        string[] averages = File.ReadAllText("/proc/loadavg").Split(' ');
        Console.WriteLine($"{Name}.load_at_start {averages[0]} of {Environment.ProcessorCount} processors");
    }

    /// <summary>Runs an action for a second, or as long as asked, so that the runtime optimises what it runs.</summary>
    protected static void WarmUp(Action action, int milliseconds = 1000)
    {
        for (var watch = Stopwatch.StartNew(); watch.ElapsedMilliseconds < milliseconds; )
            action();
    }
}
