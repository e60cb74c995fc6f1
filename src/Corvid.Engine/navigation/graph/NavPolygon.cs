namespace CorvidEngine.Navigation;

/// <summary>A piece of ground in a <see cref="NavGraph"/>. Its sides are divided so that each edge has one neighbour at most.</summary>
internal sealed class NavPolygon(Outline outline)
{
    public Outline Outline { get; } = outline;
    public NavEdge[] Edges { get; set; } = [];

    /// <summary>The same for all polygons that can be reached from each other; 0 until it is known.</summary>
    public int Island { get; set; }

    /// <summary>The last root that <see cref="PathSearch"/> found to stand on this polygon.</summary>
    public long RootStamp { get; set; }
}
