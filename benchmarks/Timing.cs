namespace Corvid.Benchmarks;

/// <summary>
/// The frame times of a timed part, taken in blocks of the same length, with the memory gauge's reading beside each
/// block. A figure is the median of all the frames, and its spread runs from the lowest to the highest of the blocks'
/// medians, which shows how far the figure drifts within one run.
/// </summary>
public sealed class Timing(int blocks, int blockFrames)
{
    private readonly double[] _frames = new double[blocks * blockFrames];
    private readonly long[] _blockBytes = new long[blocks];
    private readonly MemoryReading[] _beside = new MemoryReading[blocks];
    private readonly List<MemoryReading> _readings = [];
    private double[]? _sorted;
    private double[]? _blockMedians;
    private int _count;
    private long _bytes;

    public bool IsFull => _count == _frames.Length;

    /// <summary>Whether the frames so far fill whole blocks, so that the next frame starts one.</summary>
    public bool IsBetweenBlocks => _count % blockFrames == 0;

    /// <summary>The blocks filled so far.</summary>
    public int Blocks => _count / blockFrames;

    public double Median => Percentile(0.5);

    public double Lowest => BlockMedians().Min();

    public double Highest => BlockMedians().Max();

    /// <summary>What the frames allocated on the client's thread, on average.</summary>
    public double BytesPerFrame => _bytes / (double)_count;

    public void Add(double milliseconds, long bytes)
    {
        _blockBytes[_count / blockFrames] += bytes;
        _frames[_count++] = milliseconds;
        _bytes += bytes;
        (_sorted, _blockMedians) = (null, null);
    }

    /// <summary>The gauge's readings taken beside the blocks, each once, in order.</summary>
    public IReadOnlyList<MemoryReading> Readings => _readings;

    /// <summary>Notes the gauge's readings just before and just after a block; the block is given their mean.</summary>
    public void SetBeside(int block, MemoryReading before, MemoryReading after)
    {
        // Blocks that follow each other share the reading between them.
        if (_readings.Count == 0 || _readings[^1] != before)
            _readings.Add(before);
        _readings.Add(after);
        _beside[block] = new MemoryReading(
            (before.LargeNanoseconds + after.LargeNanoseconds) / 2,
            (before.SmallNanoseconds + after.SmallNanoseconds) / 2
        );
    }

    public double Percentile(double share)
    {
        _sorted ??= Sorted(_frames.AsSpan(0, _count));
        return _sorted[Math.Min((int)(_sorted.Length * share), _sorted.Length - 1)];
    }

    /// <summary>Each block in the order it was timed: its median frame, its bytes a frame and the gauge beside it.</summary>
    public IEnumerable<(double Median, double BytesPerFrame, MemoryReading Beside)> ListBlocks()
    {
        double[] medians = BlockMedians();
        for (int block = 0; block < medians.Length; block++)
            yield return (medians[block], _blockBytes[block] / (double)blockFrames, _beside[block]);
    }

    private double[] BlockMedians()
    {
        if (_blockMedians is not null)
            return _blockMedians;
        var medians = new double[_count / blockFrames];
        for (int block = 0; block < medians.Length; block++)
            medians[block] = Sorted(_frames.AsSpan(block * blockFrames, blockFrames))[blockFrames / 2];
        return _blockMedians = medians;
    }

    private static double[] Sorted(ReadOnlySpan<double> frames)
    {
        double[] sorted = frames.ToArray();
        Array.Sort(sorted);
        return sorted;
    }
}
