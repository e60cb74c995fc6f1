namespace CorvidEngine.Navigation;

/// <summary>The carved and linked ground, and the look-ups of places on it. <see cref="NavMesh"/> makes a new one after each change.</summary>
internal sealed class NavGraph
{
    // Within this height of a floor, a position counts as standing on it.
    private const double FloorReach = 1;

    private readonly List<NavPolygon> _polygons;
    private readonly MapBuckets<NavPolygon> _buckets = new(8);

    public NavGraph(List<NavPolygon> polygons)
    {
        _polygons = polygons;
        foreach (NavPolygon polygon in polygons)
            _buckets.Add(polygon, polygon.Outline.Min, polygon.Outline.Max);
    }

    /// <summary>Finds the ground under a position, or within a reach to its side.</summary>
    public bool TryLocate(Vector3 position, double reach, out NavPlace place)
    {
        place = default;
        if (!position.IsFinite)
            return false;

        NavPoint point = position;
        double least = double.MaxValue;
        foreach (NavPolygon polygon in _buckets.Near(point, point, reach))
        {
            if (polygon.Outline.LeastDistance(point) > Math.Min(reach, least))
                continue;

            NavPoint closest = polygon.Outline.Closest(point);
            double aside = closest.Distance(point);

            // Ground right under the position wins over a nearby slope that merely comes closer to its height.
            double score = aside + Math.Max(0, Math.Abs(closest.Y - point.Y) - FloorReach) / 4;
            if (aside <= reach && score < least)
                (place, least) = (new NavPlace(polygon, closest), score);
        }
        return least < double.MaxValue;
    }

    public bool TryNearest(Vector3 position, double maxDistance, out NavPoint nearest)
    {
        nearest = default;
        if (!position.IsFinite)
            return false;

        NavPoint point = position;
        var (found, least) = (false, maxDistance + NavPoint.Tolerance);
        foreach (NavPolygon polygon in _buckets.Near(point, point, least))
        {
            if (polygon.Outline.LeastDistance(point) > least)
                continue;

            NavPoint closest = polygon.Outline.Closest(point);
            if (closest.SpatialDistance(point) < least)
                (found, nearest, least) = (true, closest, closest.SpatialDistance(point));
        }
        return found;
    }

    /// <summary>The place nearest to a target among those that can be reached from a start.</summary>
    public NavPlace NearestOnIsland(NavPlace start, NavPoint target)
    {
        var (best, least) = (start, start.Point.SpatialDistance(target));
        foreach (NavPolygon polygon in _polygons)
        {
            if (polygon.Island != start.Polygon.Island || polygon.Outline.LeastDistance(target) >= least)
                continue;

            NavPoint closest = polygon.Outline.Closest(target);
            if (closest.SpatialDistance(target) < least)
                (best, least) = (new NavPlace(polygon, closest), closest.SpatialDistance(target));
        }
        return best;
    }

    public NavEdge? NearestWall(NavPlace place)
    {
        NavEdge? best = null;
        double least = double.MaxValue;
        foreach (NavPolygon polygon in _polygons)
        {
            if (polygon.Island != place.Polygon.Island || polygon.Outline.LeastDistance(place.Point) >= least)
                continue;

            foreach (NavEdge edge in polygon.Edges)
            {
                double distance = place.Point.ClosestOn(edge.From, edge.To).SpatialDistance(place.Point);
                if (edge.Twin is null && distance < least)
                    (best, least) = (edge, distance);
            }
        }
        return best;
    }
}
