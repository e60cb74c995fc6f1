using CorvidCommon;

namespace AStarPathFinder;

/// <summary>
/// The tile grid of the current scene: ground heights, areas and ground events. A position's cell is its x and z over
/// the unit, cut toward zero; only the ground height floors them and ignores the unit.
/// </summary>
public sealed partial class GridMap : Singleton<GridMap>
{
    public const float GRIDUNIT = 1f;
    public const float HALFGRIDUNIT = 0.5f;
    public const float kMoveEpsilon = 0.1f;
    public const int CENTERMETER = 100;

    private readonly AStar _aStar = new();

    public AStar Grid => _aStar;
    public int GridMapWidth { get; private set; }
    public int GridMapHeight { get; private set; }
    public float gridUnit { get; private set; } = GRIDUNIT;

    /// <summary>The scripts clear it while a staged scene stands in for the map.</summary>
    public bool UsingHeightMap { get; set; } = true;

    /// <summary>The obstacles last installed by <see cref="InitObstacle"/>.</summary>
    public ObstacleTrigger? DefaultObstacle { get; private set; }

    public static float Vec2Len(float x0, float y0, float x1, float y1) => new Vector2(x1 - x0, y1 - y0).Magnitude;

    /// <summary>Loads a tile file. Without one, the grid stays as it is.</summary>
    public void initAStar(byte[]? gridData)
    {
        if (gridData is not null)
            initASNodeInfoList(ASNodeInfoList.FromBytes(gridData));
    }

    public void initASNodeInfoList(ASNodeInfoList list)
    {
        (gridUnit, GridMapWidth, GridMapHeight) = (list.unitLength, list.numCol, list.numRow);
        Grid.initGrid(list);
    }

    public int GetAstarGridArea(Vector3 position) => Grid.GetNodeArea(Cell(position.X), Cell(position.Z));

    public int GetAstarGridArea(int col, int row) => Grid.GetNodeArea(col, row);

    public int GetAStarGridArea(int x, int z) => Grid.GetNodeArea(x, z);

    public void SetAstarGridArea(Vector3 position, int areaID) =>
        Grid.SetNodeArea(Cell(position.X), Cell(position.Z), areaID);

    public void SetAstarGridArea(int col, int row, int areaID) => Grid.SetNodeArea(col, row, areaID);

    public bool CheckSameArea(Vector3 a, Vector3 b) => Grid.CheckSameArea(Cell(a.X), Cell(a.Z), Cell(b.X), Cell(b.Z));

    public int GetAstarGridEvent(Vector3 position) => Grid.GetNodeEvent(Cell(position.X), Cell(position.Z));

    public int GetAstarGridEventByType(Vector3 position, int ty) =>
        Grid.GetNodeEventByType(Cell(position.X), Cell(position.Z), ty);

    public void SetAstarGridEvent(Vector3 position, int eventID) =>
        Grid.SetNodeEvent(Cell(position.X), Cell(position.Z), eventID);

    public void SetAstarGridEvent(int col, int row, int eventID) => Grid.SetNodeEvent(col, row, eventID);

    public bool IsEdgeWithBound(Vector3 position) => Grid.isEdgeWithBound(Cell(position.X), Cell(position.Z));

    /// <summary>Moves a position to the middle of its cell, counted in cells: the unit is not multiplied back.</summary>
    public void CorrectPositionToGrid(ref Vector3 position) =>
        (position.X, position.Z) = (Cell(position.X) + HALFGRIDUNIT, Cell(position.Z) + HALFGRIDUNIT);

    /// <summary>A walk that starts on an edge aims at the middle of its target's cell.</summary>
    public void FixTargetPosition(Vector3 src, ref Vector3 dst)
    {
        if (IsEdgeWithBound(src))
            CorrectPositionToGrid(ref dst);
    }

    /// <summary>The middle of a position's cell, on the ground.</summary>
    public Vector3 AlignPosition(Vector3 position) =>
        GroundAt(Cell(position.X) + HALFGRIDUNIT, Cell(position.Z) + HALFGRIDUNIT);

    public void transVector3ToIndex(Vector3 position, out int indexX, out int indexZ) =>
        (indexX, indexZ) = (Cell(position.X), Cell(position.Z));

    public void transVector3ToIndexV2(Vector2 point, out int indexX, out int indexZ) =>
        (indexX, indexZ) = (Cell(point.X), Cell(point.Y));

    public void transFloat(float input, out int indexX) => indexX = Cell(input);

    public Vector3 transIndexToVector(int x, int z) => GroundAt(x, z);

    public int GetIndex(float x, float y) => (int)x + GridMapWidth * (int)y;

    public void FromIndex(int index, out int x, out int y) =>
        (y, x) = GridMapWidth > 0 ? Math.DivRem(index, GridMapWidth) : (0, 0);

    public void InitObstacle(ObstacleTrigger? obstacles) => Grid.UserObstacle = DefaultObstacle = obstacles;

    /// <summary>Does nothing: a target is not moved to a free cell.</summary>
    public void FindAvailableGird(Vector3 src, Vector3 target) { }

    public void WriteObstacleLayer(int x, int z, byte flag) => Grid.WriteObstacleLayer(x, z, flag);

    private int Cell(float coordinate) => (int)(coordinate / gridUnit);

    private Vector3 GroundAt(float column, float row)
    {
        var point = new Vector3(column * gridUnit, 0f, row * gridUnit);
        DetectGround(point.X, point.Z, out point.Y);
        return point;
    }
}
