namespace CorvidEngine.Navigation;

/// <summary>A stretch of a polygon's border: a way into the next polygon, or a wall.</summary>
internal sealed class NavEdge(NavPolygon polygon, int index, NavPoint from, NavPoint to)
{
    public readonly NavPoint From = from;
    public readonly NavPoint To = to;
    public readonly NavPoint Direction = (to - from).Direction;

    public NavPolygon Polygon => polygon;
    public NavEdge Next => polygon.Edges[(index + 1) % polygon.Edges.Length];

    /// <summary>The same stretch as the neighbour has it; null for a wall.</summary>
    public NavEdge? Twin { get; set; }

    /// <summary>The corner at <see cref="From"/>, if a wall juts out there.</summary>
    public NavCorner? Corner { get; set; }

    public Vector3 InwardNormal => new((float)-Direction.Z, 0f, (float)Direction.X);
}
