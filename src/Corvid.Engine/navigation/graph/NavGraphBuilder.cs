/*
 * Turns separate convex outlines into polygons whose edges know their neighbours. Link first welds
 * the outline points into shared indexes, then builds polygons from these, dividing each side
 * where other points touch it so that neighbours cut a common border into the same stretches.
 * Stretches that run opposite ways between the same two points become twins; one without a twin is
 * a wall. Islands and corners come last, because both are found by walking from twin to twin. The
 * fields serve a single run, as Link makes a new builder each time.
 */
namespace CorvidEngine.Navigation;

/// <summary>Works out how loose outlines hang together: shared edges, jutting corners and islands.</summary>
internal sealed class NavGraphBuilder
{
    // Borders that meet in the map view are joined when their heights differ by no more than this.
    private const double StepHeight = 0.5;

    /// <summary>
    /// An index into this list is a point's identity in the buckets, rings and edge keys, so points
    /// are only ever appended.
    /// </summary>
    private readonly List<NavPoint> _points = [];
    private readonly MapBuckets<int> _buckets = new(4);
    private readonly Dictionary<(int From, int To), NavEdge> _unmatched = [];

    public static List<NavPolygon> Link(List<Outline> outlines)
    {
        var builder = new NavGraphBuilder();
        // ConvertAll finishes all rings before the first polygon is made, since AddPointsAlong
        // must also find the points of later outlines.
        var rings = outlines.ConvertAll(outline => outline.Points.Select(builder.Weld).Distinct().ToArray());
        List<NavPolygon> polygons = [.. rings.Select(builder.MakePolygon).OfType<NavPolygon>()];

        int islands = 0;
        foreach (NavPolygon polygon in polygons)
        {
            if (polygon.Island == 0)
                MarkIsland(polygon, ++islands);
            foreach (NavEdge edge in polygon.Edges)
            {
                if (edge.Twin is null)
                    MarkCornerAfter(edge);
            }
        }
        return polygons;
    }

    private static bool Coincide(NavPoint a, NavPoint b) =>
        a.Distance(b) <= NavPoint.Tolerance && Math.Abs(a.Y - b.Y) <= StepHeight;

    private static void MarkIsland(NavPolygon first, int island)
    {
        first.Island = island;
        var pending = new Stack<NavPolygon>([first]);
        while (pending.TryPop(out NavPolygon? polygon))
        {
            foreach (NavEdge edge in polygon.Edges)
            {
                if (edge.Twin?.Polygon is not { Island: 0 } neighbour)
                    continue;

                // Numbered when pushed, not when popped, so that no polygon is pushed twice.
                neighbour.Island = island;
                pending.Push(neighbour);
            }
        }
    }

    private static void MarkCornerAfter(NavEdge wall)
    {
        NavEdge nextWall = wall.Next;
        // Each step crosses a shared edge into the next polygon around wall.To. It must end, as
        // the only way back to wall.Next leads through the wall, which has no twin.
        while (nextWall.Twin is { } twin)
            nextWall = twin.Next;
        // Ground lies to the left, so only a right turn juts into it: from (1, 0) to (0, -1) in X
        // and Z the cross product is -1, while a left turn to (0, 1) gives 1.
        if (wall.Direction.Cross(nextWall.Direction) > -1e-9)
            return;

        var corner = new NavCorner
        {
            Place = new NavPlace(wall.Polygon, wall.To),
            FirstEdge = wall.Next,
            FirstWall = wall.Direction * -1,
            SecondWall = nextWall.Direction,
        };
        for (NavEdge? edge = wall.Next; edge is not null; edge = edge.Twin?.Next)
            edge.Corner = corner;
    }

    /// <summary>Cuts off tips so thin that the border goes out and comes back by the same points.</summary>
    private static void RemoveSpikes(List<int> border)
    {
        for (int index = 0; index < border.Count && border.Count >= 3; index++)
        {
            var (tip, after) = ((index + 1) % border.Count, (index + 2) % border.Count);
            if (border[index] != border[after])
                continue;

            // The higher index goes first so that the lower one stays valid; near the end of the
            // list the two wrap round to its start.
            border.RemoveAt(Math.Max(tip, after));
            border.RemoveAt(Math.Min(tip, after));
            // Starts over, as a cut can expose another spike: 1 2 3 4 3 2 5 becomes 1 2 3 2 5,
            // then 1 2 5.
            index = -1;
        }
    }

    /// <summary>
    /// The first point at a place keeps its position and height for later ones: after height 10,
    /// one at 10.4 gets the same index, but one at 10.6 a new one.
    /// </summary>
    private int Weld(NavPoint point)
    {
        foreach (int known in _buckets.Near(point, point, NavPoint.Tolerance))
        {
            if (Coincide(_points[known], point))
                return known;
        }
        _buckets.Add(_points.Count, point, point);
        _points.Add(point);
        return _points.Count - 1;
    }

    /// <summary>Null for a sliver, whose neighbours are near enough to be joined to each other.</summary>
    private NavPolygon? MakePolygon(int[] ring)
    {
        var outline = new Outline(Array.ConvertAll(ring, point => _points[point]));
        // A triangle 10 long and 0.0008 wide has area 0.004, under the limit of about 0.005. Rings
        // of one or two points have no area and also end here.
        if (outline.Area <= outline.Min.Distance(outline.Max) * NavPoint.Tolerance / 2)
            return null;

        var border = new List<int>();
        for (int index = 0; index < ring.Length; index++)
        {
            border.Add(ring[index]);
            AddPointsAlong(ring[index], ring[(index + 1) % ring.Length], border);
        }
        // Must come before the edges are made, or the two sides of a spike would become each
        // other's twins.
        RemoveSpikes(border);
        if (border.Count < 3)
            return null;

        var polygon = new NavPolygon(outline) { Edges = new NavEdge[border.Count] };
        for (int index = 0; index < border.Count; index++)
        {
            var (from, to) = (border[index], border[(index + 1) % border.Count]);
            NavEdge edge = polygon.Edges[index] = new NavEdge(polygon, index, _points[from], _points[to]);
            if (_unmatched.Remove((to, from), out NavEdge? twin))
                (edge.Twin, twin.Twin) = (twin, edge);
            else
                _unmatched[(from, to)] = edge;
        }
        return polygon;
    }

    /// <summary>Adds, in order, the points at which other polygons begin or end along a side.</summary>
    private void AddPointsAlong(int from, int to, List<int> border)
    {
        var side = (From: _points[from], To: _points[to]);
        int first = border.Count;
        foreach (
            int point in _buckets.Near(
                NavPoint.Min(side.From, side.To),
                NavPoint.Max(side.From, side.To),
                NavPoint.Tolerance
            )
        )
        {
            // Compares with the side's own height at that place, so points of a floor well above
            // or below do not divide it.
            if (!Coincide(_points[point], _points[point].ClosestOn(side.From, side.To)) || point == from || point == to)
                continue;

            // Buckets give points in no useful order, so each is sorted in by its distance from
            // the side's start, without touching earlier sides.
            int place = first;
            while (
                place < border.Count && _points[border[place]].Distance(side.From) < _points[point].Distance(side.From)
            )
                place++;
            border.Insert(place, point);
        }
    }
}
