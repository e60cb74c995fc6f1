namespace CorvidEngine.Navigation;

/// <summary>A place where a wall juts into the ground. Shortest paths turn only at these.</summary>
internal sealed class NavCorner
{
    public NavPlace Place;

    /// <summary>The first of the edges that leave the corner, one in each polygon around it.</summary>
    public NavEdge? FirstEdge;

    /// <summary>The directions in which the two walls leave the corner.</summary>
    public NavPoint FirstWall;

    /// <inheritdoc cref="FirstWall"/>
    public NavPoint SecondWall;

    /// <summary>The search that <see cref="Cost"/> and <see cref="Previous"/> belong to.</summary>
    public long SearchStamp;
    public double Cost;
    public NavCorner? Previous;
}
