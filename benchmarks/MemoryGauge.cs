using System.Diagnostics;

namespace Corvid.Benchmarks;

/// <summary>
/// A gauge of how busy the machine's shared memory is: the time of a read in a fixed random walk over a buffer larger
/// than a core's share of the caches, beside the same walk over a small buffer that the caches hold. A benchmark reads
/// it between its timed blocks, so that a block slowed by other programs on the machine can be told from one slowed by
/// the client.
/// </summary>
public sealed class MemoryGauge
{
    // One step of a walk to a cache line: an index is stored at the start of each line, and names the next line.
    private const int LineInts = 64 / sizeof(int);

    // Sizes chosen by timing such walks on one core: up to 4 MB a read waits on the shared cache and holds from second
    // to second; over 8 MB and more it mostly waits on the memory, and swings by three to four times with what other
    // programs sharing the machine's memory do.
    public const int LargeBytes = 16 << 20;
    public const int SmallBytes = 1 << 20;

    /// <summary>The memory that the gauge's buffers hold, all of it resident once they are made.</summary>
    public const int Bytes = LargeBytes + SmallBytes;

    // About 1 to 3 ms over the large buffer, and 1 ms over the small one.
    private const int LargeReads = 16_384;
    private const int SmallReads = 65_536;

    private readonly int[] _large = Walk(LargeBytes, seed: 1);
    private readonly int[] _small = Walk(SmallBytes, seed: 2);

    // The large walk goes on from where the last reading left it, so that a reading meets lines that the walk has not
    // read for a while, not those that the last reading left in the caches.
    private int _largeAt;

    private readonly List<MemoryReading> _readings = [];

    /// <summary>The time that all the readings so far have taken.</summary>
    public TimeSpan Spent { get; private set; }

    /// <summary>Every reading taken so far, in order.</summary>
    public IReadOnlyList<MemoryReading> Readings => _readings;

    /// <summary>Nanoseconds a read over each buffer now. It takes a few milliseconds.</summary>
    public MemoryReading Read()
    {
        long start = Stopwatch.GetTimestamp();
        (double large, _largeAt) = Chase(_large, _largeAt, LargeReads);

        // The small buffer is read through once in order, untimed, so that it is in the caches when it is walked.
        int at = Touch(_small);
        (double small, _) = Chase(_small, at, SmallReads);

        var reading = new MemoryReading(large, small);
        if (!double.IsFinite(large) || !double.IsFinite(small) || large <= 0 || small <= 0)
            throw new InvalidOperationException($"The memory gauge read {reading}.");
        _readings.Add(reading);
        Spent += Stopwatch.GetElapsedTime(start);
        return reading;
    }

    private static (double Nanoseconds, int At) Chase(int[] walk, int at, int reads)
    {
        long start = Stopwatch.GetTimestamp();
        for (int read = 0; read < reads; read++)
            at = walk[at];
        double nanoseconds = Stopwatch.GetElapsedTime(start).TotalNanoseconds / reads;
        return (nanoseconds, at);
    }

    // Reads line after line, which the processor fetches ahead of need, and returns a line to start the walk from that
    // depends on what it read, so that the reads cannot be left out.
    private static int Touch(int[] walk)
    {
        int sum = 0;
        for (int line = 0; line < walk.Length; line += LineInts)
            sum += walk[line];
        return sum == int.MinValue ? LineInts : 0;
    }

    /// <summary>
    /// A buffer whose lines are linked into one cycle in a shuffled order, so that a walk from any line visits every
    /// line before it comes back, the processor cannot guess the next line, and no read can start before the one
    /// before it has ended.
    /// </summary>
    private static int[] Walk(int bytes, int seed)
    {
        int lines = bytes / 64;
        var order = new int[lines];
        for (int line = 0; line < lines; line++)
            order[line] = line;
        var dice = new Random(seed);
        for (int line = lines - 1; line > 0; line--)
        {
            int other = dice.Next(line + 1);
            (order[line], order[other]) = (order[other], order[line]);
        }

        int[] walk = GC.AllocateArray<int>(bytes / sizeof(int), pinned: true);
        for (int line = 0; line < lines; line++)
            walk[order[line] * LineInts] = order[(line + 1) % lines] * LineInts;
        return walk;
    }
}

/// <summary>One reading of the <see cref="MemoryGauge"/>: nanoseconds a read over its large and its small buffer.</summary>
public readonly record struct MemoryReading(double LargeNanoseconds, double SmallNanoseconds);
