using SceneEditor;

namespace SceneMap;

/// <summary>The region number of every cell of the current map.</summary>
public sealed class AreaRegion(int width, int height)
{
    private readonly int[] mRegionIdxs = new int[width * height];

    public AreaRegion(SEAreaRegionData data)
        : this(data.sceneWidth, data.sceneHeight) => data.regionIdxs.CopyTo(mRegionIdxs, 0);

    /// <summary>-1 outside the grid.</summary>
    public int GetRegionIdx(int x, int y) => (uint)x < width && (uint)y < height ? mRegionIdxs[x + y * width] : -1;

    /// <inheritdoc cref="PolygonFill.Fill"/>
    public bool Fill(ReadOnlySpan<Vector2> points, int idx) =>
        PolygonFill.Fill(mRegionIdxs, width, height, points, idx);
}
