namespace CorvidEngine.Navigation;

/// <summary>A convex piece of ground, with its inside to the left of each side.</summary>
internal sealed class Outline(NavPoint[] points)
{
    public NavPoint[] Points { get; } = points;
    public NavPoint Min { get; } = points.Aggregate(NavPoint.Min);
    public NavPoint Max { get; } = points.Aggregate(NavPoint.Max);

    public double Area
    {
        get
        {
            double twice = 0;
            for (int index = 2; index < Points.Length; index++)
                twice += (Points[index - 1] - Points[0]).Cross(Points[index] - Points[0]);
            return twice / 2;
        }
    }

    /// <summary>The convex hull of some points, without those that lie along its sides.</summary>
    public static Outline Around(NavPoint[] points)
    {
        Array.Sort(points, static (a, b) => (a.X, a.Z).CompareTo((b.X, b.Z)));
        var hull = new List<NavPoint>();
        for (int half = 0; half < 2; half++)
        {
            int least = hull.Count + 2;
            foreach (NavPoint point in points)
            {
                while (hull.Count >= least && (hull[^1] - hull[^2]).Cross(point - hull[^2]) <= 1e-9)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
            Array.Reverse(points);
        }
        return new Outline([.. hull]);
    }

    public (NavPoint From, NavPoint To) Side(int index) =>
        (Points[index], Points[index + 1 == Points.Length ? 0 : index + 1]);

    /// <summary>A distance in the map view that no point of the outline is nearer than.</summary>
    public double LeastDistance(NavPoint point) => point.Distance(NavPoint.Max(Min, NavPoint.Min(Max, point)));

    /// <summary>The point of the ground under a position, or else the nearest one in the map view.</summary>
    public NavPoint Closest(NavPoint point)
    {
        var (nearest, least) = (point, double.MaxValue);
        for (int index = 0; index < Points.Length; index++)
        {
            var (from, to) = Side(index);
            if ((to - from).Cross(point - from) >= 0)
                continue;

            NavPoint candidate = point.ClosestOn(from, to);
            if (candidate.Distance(point) < least)
                (nearest, least) = (candidate, candidate.Distance(point));
        }
        return least < double.MaxValue ? nearest : Lift(point);
    }

    /// <summary>Gives an inner point the ground's height, which is that of a fan of triangles from the first point.</summary>
    public NavPoint Lift(NavPoint point)
    {
        NavPoint offset = point - Points[0];
        double height = Points[0].Y;
        for (int index = 2; index < Points.Length; index++)
        {
            var (right, left) = (Points[index - 1] - Points[0], Points[index] - Points[0]);
            double area = right.Cross(left);
            if (area < 1e-9)
                continue;

            height = Points[0].Y + (right.Y * offset.Cross(left) + left.Y * right.Cross(offset)) / area;
            if (left.Cross(offset) <= 0)
                break;
        }
        return point with { Y = Math.Clamp(height, Min.Y, Max.Y) };
    }

    /// <summary>The part to the left of a line; null when there is none to speak of.</summary>
    public Outline? LeftOf(NavPoint lineStart, NavPoint lineEnd)
    {
        NavPoint direction = (lineEnd - lineStart).Direction;
        var kept = new List<NavPoint>();
        bool hasArea = false;
        for (int index = 0; index < Points.Length; index++)
        {
            var (from, to) = Side(index);
            var (atFrom, atTo) = (Offset(from), Offset(to));
            hasArea |= atFrom > 0;
            if (atFrom >= 0)
                kept.Add(from);
            if (atFrom * atTo < 0)
                kept.Add(NavPoint.Crossing(from, atFrom, to, atTo));
        }
        return hasArea ? new Outline([.. kept]) : null;

        double Offset(NavPoint point) =>
            direction.Cross(point - lineStart) is var offset && Math.Abs(offset) > NavPoint.Tolerance / 2 ? offset : 0;
    }
}
