namespace CorvidEngine.Navigation;

/// <summary>
/// Finds the shortest path in the map view. From the start, and from each corner that it comes to see, it spreads
/// beams of sight through the polygons, always going on with the one that promises the shortest way.
/// </summary>
internal sealed class PathSearch
{
    private const double Slack = 1e-6;

    // How far a path may seem to bend away from a corner's wall and still be followed, to be safe from rounding.
    private const double BendSlack = 0.01;

    private readonly PriorityQueue<int, double> _open = new();
    private readonly List<Step> _steps = [];
    private readonly NavCorner _start = new();
    private readonly NavCorner _goal = new();
    private long _searchStamp;
    private long _rootStamp;

    public bool Run(NavPlace start, NavPlace goal, List<Vector3> corners)
    {
        _open.Clear();
        _steps.Clear();
        _searchStamp++;
        (_start.Place, _goal.Place) = (start, goal);
        Push(new Step(_start, 0), 0);

        while (_open.TryDequeue(out int index, out _))
        {
            Step step = _steps[index];
            if (step.Cost > step.Root.Cost)
                continue;

            if (step.Root == _goal)
            {
                Trace(corners);
                return true;
            }

            if (step.Entry is null)
                LookAround(step.Root);
            else
                Spread(step, step.Entry);
        }
        return false;
    }

    /// <summary>Cuts a stretch down to where a value that runs evenly along it is not negative.</summary>
    private static bool Clip(ref NavPoint right, double atRight, ref NavPoint left, double atLeft)
    {
        if (atRight < 0 && atLeft < 0)
            return false;

        if (atRight < 0)
            right = NavPoint.Crossing(right, atRight, left, atLeft);
        else if (atLeft < 0)
            left = NavPoint.Crossing(right, atRight, left, atLeft);
        return true;
    }

    private void LookAround(NavCorner root)
    {
        // A shortest path bends round the wall, so only that side of the way in needs looking at.
        NavPoint heading = root.Previous is null ? default : (root.Place.Point - root.Previous.Place.Point).Direction;
        _rootStamp++;
        LookFrom(root, root.Place.Polygon, heading * Math.Sign(heading.Cross(root.FirstWall + root.SecondWall)));
    }

    /// <summary>Starts beams from each polygon that a root touches, to the left of <paramref name="limit"/>.</summary>
    private void LookFrom(NavCorner root, NavPolygon polygon, NavPoint limit)
    {
        NavPoint eye = root.Place.Point;
        polygon.RootStamp = _rootStamp;
        if (polygon == _goal.Place.Polygon)
            Reach(_goal, root);

        foreach (NavEdge edge in polygon.Edges)
        {
            if (edge.Corner is { } corner)
                Reach(corner, root);
            if (edge.Twin is not { } twin)
                continue;

            var (right, left) = (edge.From, edge.To);
            if (eye.ClosestOn(right, left).Distance(eye) <= NavPoint.Tolerance)
            {
                if (twin.Polygon.RootStamp != _rootStamp)
                    LookFrom(root, twin.Polygon, limit);
            }
            else if (
                Clip(ref right, limit.Cross(right - eye) + BendSlack, ref left, limit.Cross(left - eye) + BendSlack)
            )
            {
                PushBeam(root, twin, right, left);
            }
        }
    }

    private void Spread(in Step beam, NavEdge entry)
    {
        NavPoint eye = beam.Root.Place.Point;
        var (rightRay, leftRay) = ((beam.Right - eye).Direction, (beam.Left - eye).Direction);
        if (entry.Polygon == _goal.Place.Polygon && Sees(_goal.Place.Point))
            Reach(_goal, beam.Root);

        foreach (NavEdge edge in entry.Polygon.Edges)
        {
            if (edge.Corner is { } corner && Sees(edge.From))
                Reach(corner, beam.Root);
            if (edge == entry || edge.Twin is not { } twin)
                continue;

            var (right, left) = (edge.From, edge.To);
            if (
                Clip(ref right, rightRay.Cross(right - eye), ref left, rightRay.Cross(left - eye))
                && Clip(ref right, (right - eye).Cross(leftRay), ref left, (left - eye).Cross(leftRay))
            )
                PushBeam(beam.Root, twin, right, left);
        }

        bool Sees(NavPoint point) => rightRay.Cross(point - eye) >= -Slack && (point - eye).Cross(leftRay) >= -Slack;
    }

    private void PushBeam(NavCorner root, NavEdge entry, NavPoint right, NavPoint left)
    {
        var (eye, goal) = (root.Place.Point, _goal.Place.Point);
        if ((right - eye).Cross(left - eye) <= Slack * Slack || entry.Direction.Cross(eye - entry.From) >= 0)
            return;

        // The way to a goal on the near side of the opening is as long as that to its mirror image.
        double beyond = entry.Direction.Cross(goal - entry.From);
        if (beyond < 0)
            goal += new NavPoint(entry.Direction.Z, 0, -entry.Direction.X) * (2 * beyond);

        NavPoint via =
            (right - eye).Cross(goal - eye) < 0 ? right
            : (left - eye).Cross(goal - eye) > 0 ? left
            : eye;
        Push(new Step(root, root.Cost, entry, right, left), root.Cost + eye.Distance(via) + via.Distance(goal));
    }

    private void Reach(NavCorner corner, NavCorner from)
    {
        NavPoint way = corner.Place.Point - from.Place.Point;
        double cost = from.Cost + way.Length;
        if (corner.SearchStamp == _searchStamp && corner.Cost <= cost + Slack)
            return;

        // A way that runs into the corner's walls, and not past them, cannot bend round it.
        var (first, second) = (way.Cross(corner.FirstWall), way.Cross(corner.SecondWall));
        if (Math.Min(first, second) < -BendSlack && Math.Max(first, second) > BendSlack)
            return;

        (corner.SearchStamp, corner.Cost, corner.Previous) = (_searchStamp, cost, from);
        Push(new Step(corner, cost), cost + corner.Place.Point.Distance(_goal.Place.Point));
    }

    private void Push(in Step step, double estimate)
    {
        _open.Enqueue(_steps.Count, estimate);
        _steps.Add(step);
    }

    private void Trace(List<Vector3> corners)
    {
        NavPoint after = _goal.Place.Point;
        corners.Add(after.ToVector());
        for (NavCorner? corner = _goal.Previous; corner?.Previous is { } before; corner = before)
        {
            NavPoint point = corner.Place.Point;
            if (point.ClosestOn(before.Place.Point, after).Distance(point) <= Slack)
                continue;

            corners.Add(point.ToVector());
            after = point;
        }
        corners.Add(_start.Place.Point.ToVector());
        corners.Reverse();
    }

    /// <summary>A root to look around from or, with an entry, its beam through a stretch of that edge.</summary>
    private readonly record struct Step(
        NavCorner Root,
        double Cost,
        NavEdge? Entry = null,
        NavPoint Right = default,
        NavPoint Left = default
    );
}
