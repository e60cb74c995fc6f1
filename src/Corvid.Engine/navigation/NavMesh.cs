namespace CorvidEngine.Navigation;

/// <summary>
/// Answers questions about the walkable ground of the open scenes, less what obstacles carve out of it. Changes are
/// worked in by the first query after them.
/// </summary>
public static class NavMesh
{
    public const int WalkableArea = 1;

    /// <summary>How far to the side of the mesh a query's end may lie. Its height only chooses between floors.</summary>
    public const float SnapDistance = 2f;

    private static readonly List<NavMeshData> Installed = [];
    private static readonly List<NavObstacle> Obstacles = [];
    private static readonly PathSearch Search = new();
    private static NavGraph? s_graph;

    static NavMesh() =>
        Engine.Stopped += () =>
        {
            Installed.Clear();
            Invalidate();
        };

    private static NavGraph Graph => s_graph ??= BuildGraph();

    /// <summary>Adds ground in world space. Pieces whose edges meet are joined.</summary>
    public static void Install(NavMeshData data)
    {
        Installed.Add(data);
        Invalidate();
    }

    public static void Remove(NavMeshData data)
    {
        if (Installed.Remove(data))
            Invalidate();
    }

    /// <summary>Fills in the shortest path. True when it is complete or partial, false when an end is off the mesh.</summary>
    public static bool CalculatePath(Vector3 start, Vector3 target, NavPath path)
    {
        path.Clear();
        NavGraph graph = Graph;
        if (
            !graph.TryLocate(start, SnapDistance, out NavPlace from)
            || !graph.TryLocate(target, SnapDistance, out NavPlace to)
        )
            return false;

        bool isReachable = from.Polygon.Island == to.Polygon.Island;
        if (!isReachable)
            to = graph.NearestOnIsland(from, to.Point);
        if (!Search.Run(from, to, path.CornerList))
            return false;

        path.Status = isReachable ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }

    /// <summary>Finds the nearest point of the mesh within a distance.</summary>
    public static bool SamplePosition(Vector3 position, out NavHit hit, float maxDistance)
    {
        bool found = Graph.TryNearest(position, maxDistance, out NavPoint nearest);
        hit = found ? HitAt(nearest, position) : new NavHit { Position = position };
        return found;
    }

    /// <summary>Finds the nearest border of the ground that a position stands on.</summary>
    public static bool FindClosestEdge(Vector3 position, out NavHit hit)
    {
        hit = new NavHit { Position = position };
        if (!Graph.TryLocate(position, SnapDistance, out NavPlace place) || Graph.NearestWall(place) is not { } wall)
            return false;

        hit = HitAt(place.Point.ClosestOn(wall.From, wall.To), place.Point) with { Normal = wall.InwardNormal };
        return true;
    }

    /// <summary>
    /// Walks a straight line over the surface, and answers true when an edge stops it. The hit is where the walk
    /// ends. A start that is off the mesh is blocked on the spot, with no normal.
    /// </summary>
    public static bool Raycast(Vector3 start, Vector3 target, out NavHit hit)
    {
        if (!target.IsFinite || !Graph.TryLocate(start, SnapDistance, out NavPlace from))
        {
            hit = new NavHit { Position = start };
            return true;
        }

        NavEdge? wall = SurfaceRay.Cast(from, target, out NavPoint end);
        hit = HitAt(end, from.Point);
        if (wall is null)
            return false;

        hit.Normal = wall.InwardNormal;
        hit.AreaMask = Graph.TryLocate(target, NavPoint.Tolerance, out _) ? WalkableArea : 0;
        return true;
    }

    internal static void Add(NavObstacle obstacle)
    {
        Obstacles.Add(obstacle);
        Invalidate();
    }

    internal static void Remove(NavObstacle obstacle)
    {
        if (Obstacles.Remove(obstacle))
            Invalidate();
    }

    internal static void Invalidate() => s_graph = null;

    private static NavHit HitAt(NavPoint point, NavPoint from) =>
        new()
        {
            Position = point.ToVector(),
            Distance = (float)point.SpatialDistance(from),
            AreaMask = WalkableArea,
        };

    private static NavGraph BuildGraph()
    {
        List<Outline> outlines = [.. Installed.SelectMany(data => data.Outlines)];
        foreach (NavObstacle obstacle in Obstacles)
            obstacle.TakeFootprint()?.Carve(outlines);
        return new NavGraph(NavGraphBuilder.Link(outlines));
    }
}
