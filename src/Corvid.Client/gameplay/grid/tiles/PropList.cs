namespace AStarPathFinder;

/// <summary>A cell picked out by its column and row, for tools that list cells with some property.</summary>
public sealed class PropList
{
    public int x;
    public int z;
}
