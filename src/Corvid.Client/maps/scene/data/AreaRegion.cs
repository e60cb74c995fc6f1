using SceneEditor;

namespace SceneMap;

/// <summary>The region number of every cell of the current map.</summary>
public sealed class AreaRegion
{
    public readonly int mWidth;
    public readonly int mHeight;

    /// <summary>Row by row: cell (x, y) is at x + y * <see cref="mWidth"/>.</summary>
    public readonly int[] mRegionIdxs;

    /// <summary>Every cell in region 0.</summary>
    public AreaRegion(int width, int height) =>
        (mWidth, mHeight, mRegionIdxs) = (width, height, new int[width * height]);

    public AreaRegion(SEAreaRegionData data)
        : this(data.sceneWidth, data.sceneHeight) => data.regionIdxs.CopyTo(mRegionIdxs, 0);

    /// <summary>-1 outside the grid.</summary>
    public int GetRegionIdx(int x, int y) => (uint)x < mWidth && (uint)y < mHeight ? mRegionIdxs[x + y * mWidth] : -1;

    /// <inheritdoc cref="PolygonFill.Fill"/>
    public bool Fill(ReadOnlySpan<Vector2> points, int idx) =>
        PolygonFill.Fill(mRegionIdxs, mWidth, mHeight, points, idx);

    /// <inheritdoc cref="PolygonFill.IsPointInPolygon"/>
    public static bool IsPointInPolygon(ReadOnlySpan<Vector2> points, Vector2 tp, float size) =>
        PolygonFill.IsPointInPolygon(points, tp, size);

    /// <inheritdoc cref="PolygonFill.GetIntersection"/>
    public static bool GetIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        PolygonFill.GetIntersection(a1, a2, b1, b2);

    /// <inheritdoc cref="PolygonFill.Double2Int"/>
    public static int double2int(double d) => PolygonFill.Double2Int(d);

    /// <inheritdoc cref="PolygonFill.AreEqual"/>
    public static bool fequals(double a, double b) => PolygonFill.AreEqual(a, b);
}
