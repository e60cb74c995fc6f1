namespace AStarPathFinder;

/// <summary>A cell of the grid that has ground, with its place in the open list of a search.</summary>
public sealed class ASNode
{
    public const byte NODE_STATE_ORIGINAL = 0;
    public const byte NODE_STATE_OPEN = 1;
    public const byte NODE_STATE_CLOSE = 2;

    public ushort x;
    public ushort z;
    public float y;
    public uint f;
    public uint g;
    public uint h;
    public bool walkable;
    public int prop;
    public int areaID;
    public int eventID;
    public int runtime_block_ref;
    public byte state;

    /// <summary>The search that last touched the node; -1 until one does.</summary>
    public int markTag = -1;
    public short prevX;
    public short prevZ;
    public ASNode? prevNode;
    public ASNode? nextNode;

    public bool Has(ASNodeInfo.TileProp property) => (prop & (int)property) != 0;
}
