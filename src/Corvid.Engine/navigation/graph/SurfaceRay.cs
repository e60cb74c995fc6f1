namespace CorvidEngine.Navigation;

/// <summary>Follows a straight line from polygon to polygon.</summary>
internal static class SurfaceRay
{
    // Joining points that nearly coincide can bend a straight wall by about this much.
    private const double Hair = 2 * NavPoint.Tolerance;

    // A line that runs along a wall or just touches a corner must get by, so it is also tried a hair to each side.
    private static ReadOnlySpan<double> SideSteps => [0, Hair / 4, -Hair / 4, Hair, -Hair];

    /// <summary>Gives the wall that stops the line, or null when it gets to its target.</summary>
    public static NavEdge? Cast(NavPlace start, NavPoint target, out NavPoint end)
    {
        var line = new Line(start.Point, (target - start.Point).Direction, target.Distance(start.Point));
        if (Farthest(start.Polygon, line, null) is not { } stop)
        {
            end = start.Point;
            return null;
        }

        // A line that only grazes may go on from where it stopped: beside the wall, or past a corner by any polygon around it.
        for (Stop? tried = null; stop != tried; )
        {
            tried = stop;
            NavCorner? corner = CornerAt(stop, line);
            stop = Farthest(stop.Polygon, line, stop) ?? stop;
            for (NavEdge? edge = corner?.FirstEdge; edge is not null; edge = edge.Twin?.Next)
                stop = Farthest(edge.Polygon, line, stop) ?? stop;
        }

        end = stop.Polygon.Outline.Lift(line.At(stop.Distance));
        return stop.Wall;
    }

    private static NavCorner? CornerAt(Stop stop, in Line line)
    {
        if (stop.Wall is not { } wall)
            return null;

        NavPoint point = line.At(stop.Distance);
        NavEdge nearer = point.Distance(wall.From) < point.Distance(wall.To) ? wall : wall.Next;
        return Math.Abs(line.Direction.Cross(nearer.From - point)) < Hair ? nearer.Corner : null;
    }

    private static Stop? Farthest(NavPolygon first, in Line line, Stop? best)
    {
        foreach (double sideStep in SideSteps)
        {
            if (best is { Wall: null })
                break;
            if (Follow(first, line, sideStep) is { } stop && (best is not { } known || stop.IsBeyond(known)))
                best = stop;
        }
        return best;
    }

    /// <summary>Null when the line misses the first polygon.</summary>
    private static Stop? Follow(NavPolygon polygon, in Line line, double sideStep)
    {
        var (origin, direction, length) = line;
        while (true)
        {
            NavEdge? exit = null;
            double distance = double.MinValue;
            foreach (NavEdge edge in polygon.Edges)
            {
                double atFrom = direction.Cross(edge.From - origin) - sideStep;
                double atTo = direction.Cross(edge.To - origin) - sideStep;
                if (atFrom > 0 || atTo <= 0)
                    continue;

                double along = direction.Dot(NavPoint.Crossing(edge.From, atFrom, edge.To, atTo) - origin);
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

    private readonly record struct Line(NavPoint Origin, NavPoint Direction, double Length)
    {
        public NavPoint At(double distance) => Origin + Direction * distance;
    }

    private readonly record struct Stop(NavPolygon Polygon, NavEdge? Wall, double Distance)
    {
        public bool IsBeyond(Stop other) => Wall is null || (Wall != other.Wall && Distance > other.Distance + Hair);
    }
}
