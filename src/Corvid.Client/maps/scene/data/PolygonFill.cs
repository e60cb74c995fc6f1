namespace SceneMap;

/// <summary>Paints polygons into a grid of cells. The server paints its regions the same way, so the edge cases are fixed.</summary>
public static class PolygonFill
{
    private const int UnsetMinimum = -1;

    /// <summary>Numbers the cells that a polygon touches, short of the column and row at its maximum. False with fewer than three points.</summary>
    public static bool Fill(Span<int> cells, int width, int height, ReadOnlySpan<Vector2> points, int idx)
    {
        if (points.Length < 3)
            return false;

        // The bounds as the server finds them: the first corner is visited again at the end, and a minimum of -1
        // counts as not yet set, so a corner that cuts to -1 lets the next one set the minimum afresh.
        (int minX, int minY, int maxX, int maxY) = (UnsetMinimum, UnsetMinimum, 0, 0);
        for (int index = 0; index <= points.Length; index++)
        {
            Vector2 point = points[index % points.Length];
            (minX, maxX) = Widen(minX, maxX, point.X);
            (minY, maxY) = Widen(minY, maxY, point.Y);
        }

        for (int x = Math.Max(0, minX); x < Math.Min(width, maxX); x++)
        {
            for (int z = Math.Max(0, minY); z < Math.Min(height, maxY); z++)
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
        if (IsPoint(a1, a2) || IsPoint(b1, b2))
            return false;

        double determinant =
            ((double)a2.Y - a1.Y) * ((double)b1.X - b2.X) - ((double)a2.X - a1.X) * ((double)b1.Y - b2.Y);
        if (determinant == 0d)
            return false;

        // Where the two lines cross.
        (double firstA, double firstB) = ((double)a2.Y - a1.Y, (double)a1.X - a2.X);
        (double secondA, double secondB) = ((double)b2.Y - b1.Y, (double)b1.X - b2.X);
        (double firstC, double secondC) = (firstA * a1.X + firstB * a1.Y, secondA * b1.X + secondB * b1.Y);
        double x = (secondB * firstC - firstB * secondC) / determinant;
        double y = (firstA * secondC - secondA * firstC) / determinant;

        bool isWithin =
            (x - a1.X) * (x - a2.X) <= 0d
            && (x - b1.X) * (x - b2.X) <= 0d
            && (y - a1.Y) * (y - a2.Y) <= 0d
            && (y - b1.Y) * (y - b2.Y) <= 0d;
        return isWithin && !IsAt(x, y, a1) && !IsAt(x, y, a2);
    }

    /// <summary>Equal to within the smallest float above zero, which is exactly equal.</summary>
    public static bool AreEqual(double a, double b) => Math.Abs(a - b) < float.Epsilon;

    /// <summary>Cuts toward zero, forgiving a rounding error.</summary>
    public static int Double2Int(double d) => (int)(d + (d > 0d ? 0.000005 : -0.000005));

    private static (int Minimum, int Maximum) Widen(int minimum, int maximum, float value) =>
        (value < minimum || minimum == UnsetMinimum ? (int)value : minimum, value > maximum ? (int)value : maximum);

    private static bool IsPoint(Vector2 from, Vector2 to) => Math.Abs(to.X - from.X) + Math.Abs(to.Y - from.Y) == 0f;

    private static bool IsAt(double x, double y, Vector2 point) => AreEqual(x, point.X) && AreEqual(y, point.Y);

    private static bool IsBetween(float value, float a, float b) =>
        value >= MathF.Min(a, b) && value <= MathF.Max(a, b);

    private static bool LiesOn(Vector2 a, Vector2 b, Vector2 point) =>
        point.Equals(a)
        || (a.Y == point.Y && b.Y == point.Y && IsBetween(point.X, a.X, b.X))
        || (a.X == point.X && b.X == point.X && IsBetween(point.Y, a.Y, b.Y));

    // The square's two diagonals against the edge moved by half a side, so that both start at the point.
    private static bool CutsSquare(Vector2 a, Vector2 b, Vector2 tp, float size)
    {
        var half = new Vector2(size / 2f, size / 2f);
        (Vector2 from, Vector2 to) = (a + half, b + half);
        return GetIntersection(tp, new Vector2(tp.X + size, tp.Y + size), from, to)
            || GetIntersection(new Vector2(tp.X + size, tp.Y), new Vector2(tp.X, tp.Y + size), from, to);
    }

    private static bool CrossesRay(Vector2 a, Vector2 b, Vector2 start) =>
        start.Y > MathF.Min(a.Y, b.Y)
        && start.Y <= MathF.Max(a.Y, b.Y)
        && a.Y != b.Y
        && start.X <= MathF.Max(a.X, b.X)
        && (a.X == b.X || start.X <= Double2Int(a.X + (double)(start.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)));
}
