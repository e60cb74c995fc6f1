namespace CorvidEngine.UI;

/// <summary>Running totals of the work that canvases have done, for benchmarks and tests to take differences of.</summary>
public static class CanvasStatistics
{
    public static long MeshRebuilds { get; internal set; }
    public static long TextLayouts { get; internal set; }

    /// <summary>How often a canvas has merged its graphics anew, because one of them moved or changed.</summary>
    public static long Merges { get; internal set; }
}
