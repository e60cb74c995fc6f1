namespace Corvid.Benchmarks;

/// <summary>
/// The frame times of a timed part, taken in blocks of the same length. A figure is the median of all the frames, and
/// its spread runs from the lowest to the highest of the blocks' medians, which shows how far the figure drifts within
/// one run.
/// </summary>
public sealed class Timing(int blocks, int blockFrames)
{
    private readonly double[] _frames = new double[blocks * blockFrames];
    private double[]? _sorted;
    private double[]? _blockMedians;
    private int _count;
    private long _bytes;

    public bool IsFull => _count == _frames.Length;

    public double Median => Percentile(0.5);

    public double Lowest => BlockMedians()[0];

    public double Highest => BlockMedians()[^1];

    /// <summary>What the frames allocated on the client's thread, on average.</summary>
    public double BytesPerFrame => _bytes / (double)_count;

    public void Add(double milliseconds, long bytes)
    {
        _frames[_count++] = milliseconds;
        _bytes += bytes;
        (_sorted, _blockMedians) = (null, null);
    }

    public double Percentile(double share)
    {
        _sorted ??= Sorted(_frames.AsSpan(0, _count));
        return _sorted[Math.Min((int)(_sorted.Length * share), _sorted.Length - 1)];
    }

    private double[] BlockMedians()
    {
        if (_blockMedians is not null)
            return _blockMedians;
        var medians = new double[_count / blockFrames];
        for (int block = 0; block < medians.Length; block++)
            medians[block] = Sorted(_frames.AsSpan(block * blockFrames, blockFrames))[blockFrames / 2];
        Array.Sort(medians);
        return _blockMedians = medians;
    }

    private static double[] Sorted(ReadOnlySpan<double> frames)
    {
        double[] sorted = frames.ToArray();
        Array.Sort(sorted);
        return sorted;
    }
}
