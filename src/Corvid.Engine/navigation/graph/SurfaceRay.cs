namespace CorvidEngine.Navigation;

/// <summary>Follows a straight line from polygon to polygon.</summary>
internal static class SurfaceRay
{
    // A line that runs along a wall or just touches a corner must get by, so it is also tried a hair to each side.
    private static ReadOnlySpan<double> SideSteps => [0, NavPoint.Tolerance / 2, -NavPoint.Tolerance / 2];

    /// <summary>Gives the wall that stops the line, or null when it gets to its target.</summary>
    public static NavEdge? Cast(NavPlace start, NavPoint target, out NavPoint end)
    {
        var (direction, length) = ((target - start.Point).Direction, target.Distance(start.Point));
        Stop? best = null;
        foreach (double sideStep in SideSteps)
        {
            if (
                Follow(start, direction, length, sideStep) is { } stop
                && (best is not { } known || stop.IsBeyond(known))
            )
                best = stop;
            if (best is { Wall: null })
                break;
        }

        end = best is { } last ? last.Polygon.Outline.Lift(start.Point + direction * last.Distance) : start.Point;
        return best?.Wall;
    }

    /// <summary>Null when the line misses the first polygon.</summary>
    private static Stop? Follow(NavPlace start, NavPoint direction, double length, double sideStep)
    {
        NavPolygon polygon = start.Polygon;
        while (true)
        {
            NavEdge? exit = null;
            double distance = double.MinValue;
            foreach (NavEdge edge in polygon.Edges)
            {
                double atFrom = direction.Cross(edge.From - start.Point) - sideStep;
                double atTo = direction.Cross(edge.To - start.Point) - sideStep;
                if (atFrom > 0 || atTo <= 0)
                    continue;

                double along = direction.Dot(NavPoint.Crossing(edge.From, atFrom, edge.To, atTo) - start.Point);
                if (along > distance)
                    (exit, distance) = (edge, along);
            }

            if (exit is null)
                return null;
            if (distance >= length - NavPoint.Tolerance)
                return new Stop(polygon, null, length);
            if (exit.Twin is null)
                return new Stop(polygon, exit, Math.Max(distance, 0));
            polygon = exit.Twin.Polygon;
        }
    }

    private readonly record struct Stop(NavPolygon Polygon, NavEdge? Wall, double Distance)
    {
        public bool IsBeyond(Stop other) =>
            Wall is null || (Wall != other.Wall && Distance > other.Distance + 2 * NavPoint.Tolerance);
    }
}
