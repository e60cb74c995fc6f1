namespace SceneMap;

/// <summary>Paints polygons into a grid of cells. The server paints its regions the same way, so the edge cases are fixed.</summary>
public static class PolygonFill
{
    /// <summary>Numbers the cells that a polygon touches, short of the column and row at its maximum. False with fewer than three points.</summary>
    public static bool Fill(Span<int> cells, int width, int height, ReadOnlySpan<Vector2> points, int idx)
    {
        if (points.Length < 3)
            return false;

        (int minX, int minY, int maxX, int maxY) = (int.MaxValue, int.MaxValue, 0, 0);
        foreach (Vector2 point in points)
        {
            (minX, minY) = (Math.Min(minX, (int)point.X), Math.Min(minY, (int)point.Y));
            (maxX, maxY) = (Math.Max(maxX, (int)point.X), Math.Max(maxY, (int)point.Y));
        }

        for (int z = Math.Max(0, minY); z < Math.Min(height, maxY); z++)
        {
            for (int x = Math.Max(0, minX); x < Math.Min(width, maxX); x++)
            {
                if (IsPointInPolygon(points, new Vector2(x, z), 1f))
                    cells[x + z * width] = idx;
            }
        }
        return true;
    }

    /// <summary>Whether the square of side <paramref name="size"/> about a point touches a polygon or lies in it.</summary>
    public static bool IsPointInPolygon(ReadOnlySpan<Vector2> points, Vector2 tp, float size)
    {
        if (points.Length < 3)
            return false;

        bool isInside = false;
        for (int index = 0; index < points.Length; index++)
        {
            (Vector2 a, Vector2 b) = (points[index], points[(index + 1) % points.Length]);
            if (LiesOn(a, b, tp) || CutsSquare(a, b, tp, size))
                return true;
            isInside ^= CrossesRay(a, b, tp);
        }
        return isInside;
    }

    /// <summary>Whether two segments meet anywhere but at an end of the first. Parallel ones never do.</summary>
    public static bool GetIntersection(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        double divisor = Cross(a2 - a1, b2 - b1);
        if (divisor == 0d)
            return false;

        double alongFirst = Cross(b1 - a1, b2 - b1) / divisor;
        double alongSecond = Cross(b1 - a1, a2 - a1) / divisor;
        return alongFirst is > 0d and < 1d && alongSecond is >= 0d and <= 1d;
    }

    /// <summary>Cuts toward zero, forgiving a rounding error.</summary>
    public static int Double2Int(double d) => (int)(d + (d > 0d ? 0.000005 : -0.000005));

    private static double Cross(Vector2 a, Vector2 b) => (double)a.X * b.Y - (double)a.Y * b.X;

    private static bool IsBetween(float value, float a, float b) =>
        value >= MathF.Min(a, b) && value <= MathF.Max(a, b);

    private static bool LiesOn(Vector2 a, Vector2 b, Vector2 point) =>
        point.Equals(a)
        || (a.Y == point.Y && b.Y == point.Y && IsBetween(point.X, a.X, b.X))
        || (a.X == point.X && b.X == point.X && IsBetween(point.Y, a.Y, b.Y));

    private static bool CutsSquare(Vector2 a, Vector2 b, Vector2 center, float size)
    {
        var rising = new Vector2(size / 2f, size / 2f);
        var falling = new Vector2(size / 2f, -size / 2f);
        return GetIntersection(center - rising, center + rising, a, b)
            || GetIntersection(center + falling, center - falling, a, b);
    }

    private static bool CrossesRay(Vector2 a, Vector2 b, Vector2 start) =>
        start.Y > MathF.Min(a.Y, b.Y)
        && start.Y <= MathF.Max(a.Y, b.Y)
        && start.X <= MathF.Max(a.X, b.X)
        && (a.X == b.X || start.X <= Double2Int(a.X + (double)(start.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)));
}
