/*
 * Holds the grid of the current scene and answers questions about its cells: ground, height, area,
 * event and whether one can be moved onto. initGrid has to run first; until then the grid has no
 * rows or columns, so each lookup finds no node. The queries and setters go through GetNode, which
 * turns a cell outside the grid into null, and each caller picks its own answer for that. Blocking
 * by obstacles is kept apart from the nodes in a byte layer of the same size. The nodes also carry
 * the links of the open list, whose tail initGrid clears.
 */
using static AStarPathFinder.ASNodeInfo;

namespace AStarPathFinder;

/// <summary>The cells of the current scene, by column x and row z. A cell outside the grid is one without a node.</summary>
public sealed partial class AStar
{
    // Step costs of a grid search: ten to a side, fourteen to a diagonal.
    public const int VERTICAL_COST = 10;
    public const int DIAGONAL_COST = 14;
    public static readonly int[] MOVE_COST = [VERTICAL_COST, DIAGONAL_COST];

    public const int PATHFINDING_ERROR_NONE = 0;
    public const int PATHFINDING_ERROR_START_POINT = 1;
    public const int PATHFINDING_ERROR_TARGET_POINT = 2;
    public const int PATHFINDINT_ERROR_CANOTMOVE_START_POINT = 3;
    public const int PATHFINDINT_ERROR_CANOTMOVE_END_POINT = 4;
    public const int PATHFINDING_ERROR_NOT_FOUND = 5;
    public const int PATHFINDING_ERROR_START_END_SAME = 6;

    private const int BitsPerEventType = 5;

    /// <summary>
    /// Indexed row first, as [z, x], although the methods take x before z; the obstacle layer has
    /// the same order.
    /// </summary>
    private ASNode?[,] _nodes = new ASNode?[0, 0];
    private int _numCols;
    private int _numRows;
    private ObstacleTrigger? _userObstacle;
    private byte[,] _ObstacleLayer = new byte[0, 0];

    /// <summary>The obstacle layer counts only while this is set.</summary>
    public ObstacleTrigger? UserObstacle
    {
        get => _userObstacle;
        // Setting this leaves the layer's bytes as they are, so flags written earlier count again
        // once a trigger is set.
        set => _userObstacle = value;
    }

    public void initGrid(ASNodeInfoList list)
    {
        (_numRows, _numCols) = (list.numRow, list.numCol);
        _nodes = new ASNode?[_numRows, _numCols];
        _ObstacleLayer = new byte[_numRows, _numCols];
        // The old tail belongs to the replaced grid; keeping it would link new nodes to old ones.
        _lastOpenNode = null;
        foreach (ASNodeInfo info in list.nodeArray)
        {
            // Needs the sizes set above. Records outside the grid are dropped, and of two for the
            // same cell the later one stays.
            if (Contains(info.x, info.z))
                _nodes[info.z, info.x] = new ASNode
                {
                    x = (ushort)info.x,
                    z = (ushort)info.z,
                    y = info.y,
                    prop = info.prop,
                    areaID = info.areaID,
                    eventID = info.eventID,
                };
        }
    }

    public ASNode? GetNode(int x, int z) => Contains(x, z) ? _nodes[z, x] : null;

    /// <summary>An edge cell can be moved onto.</summary>
    public bool canMove(int x, int z) =>
        GetNode(x, z) is { } node
        && !node.Has(TileProp.ClientCannotMove)
        && (_userObstacle is null || _ObstacleLayer[z, x] == 0);

    public bool isNavNode(int x, int z) => GetNode(x, z) is not null;

    public bool isEdge(ASNode node) => node.Has(TileProp.Edge);

    public bool isEdge(int x, int z) => GetNode(x, z) is { } node && isEdge(node);

    public bool isEdgeWithBound(int x, int z) => isEdge(x, z);

    public bool isClientCannotMove(int x, int z) => GetNode(x, z) is { } node && node.Has(TileProp.ClientCannotMove);

    /// <summary>
    /// Two cells without ground are not in the same area, whereas two cleared cells are, as both
    /// hold area 0.
    /// </summary>
    public bool CheckSameArea(ASNode? a, ASNode? b) => a is not null && b is not null && a.areaID == b.areaID;

    public bool CheckSameArea(int x1, int z1, int x2, int z2) => CheckSameArea(GetNode(x1, z1), GetNode(x2, z2));

    public bool GetNodeHeight(int x, int z, out float y)
    {
        ASNode? node = GetNode(x, z);
        y = node?.y ?? 0f;
        return node is not null;
    }

    /// <summary>
    /// The -1 tells a cell without ground from one whose area was cleared to 0.
    /// </summary>
    public int GetNodeArea(int x, int z) => GetNode(x, z)?.areaID ?? -1;

    public void SetNodeArea(int x, int z, int areaID) => GetNode(x, z)?.areaID = areaID;

    public void ClearNodeArea(int x, int z) => SetNodeArea(x, z, 0);

    public int GetNodeEvent(int x, int z) => GetNode(x, z)?.eventID ?? 0;

    public void SetNodeEvent(int x, int z, int eventID) => GetNode(x, z)?.eventID = eventID;

    /// <summary>Also gives the new value to a cell that has none.</summary>
    public void ReplaceNodeEvent(int x, int z, int oldId, int newId)
    {
        // Compares the whole event value, not the bits of one type: with oldId 1, a cell holding
        // 257 stays unchanged.
        if (GetNode(x, z) is { } node && (node.eventID == oldId || node.eventID == 0))
            node.eventID = newId;
    }

    /// <summary>From 0 to 4. The value 0 and no event at all are the same.</summary>
    public int GetNodeEventByType(int x, int z, int ty)
    {
        int events = GetNodeEvent(x, z);
        for (int value = 0; value < BitsPerEventType; value++)
        {
            // Type 1 owns bits 5 to 9, so an event of 256 (bit 8) gives 3 for type 1 and 0 for
            // type 0. If several bits of a type are set, the lowest wins.
            if ((events & (1 << (BitsPerEventType * ty + value))) != 0)
                return value;
        }
        return 0;
    }

    public void WriteObstacleLayer(int x, int z, byte flag)
    {
        if (Contains(x, z))
            _ObstacleLayer[z, x] = flag;
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, -1 into 4294967295, so one comparison
    /// checks both ends.
    /// </summary>
    private bool Contains(int x, int z) => (uint)z < _numRows && (uint)x < _numCols;
}
