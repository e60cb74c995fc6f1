namespace AStarPathFinder;

/// <summary>One cell as a tile file records it.</summary>
public sealed class ASNodeInfo
{
    [Flags]
    public enum TileProp
    {
        None = 0,
        Edge = 1,
        ClientCannotMove = 2,
    }

    public int x;

    /// <summary>The ground height at the cell's lowest corner.</summary>
    public float y;
    public int z;

    /// <summary>Bits of <see cref="TileProp"/>.</summary>
    public int prop;
    public int areaID;

    /// <summary>Five bits for each type of ground event; the place of the set bit is that type's value.</summary>
    public int eventID;
}
