/*
 * Works out which cells of a map can be walked and gives the result as tile nodes and as a nav
 * mesh. The constructor does the work in a fixed order: patches and props mark blocked cells, then
 * a flood from each listed place numbers the open cells it reaches. A cell is walkable only if a
 * flood reached it, so open ground that is cut off counts as unwalkable. Both outputs ask the same
 * IsWalkable, which keeps them in agreement.
 */
using AStarPathFinder;
using CorvidEngine.Navigation;
using static AStarPathFinder.ASNodeInfo;

namespace Corvid.Content.Maps;

/// <summary>Where a map can be walked: not on blocked patches, not where a prop is in a walker's way, and only within its areas.</summary>
internal sealed class TileMap
{
    // A prop is in the way with whatever it has between these heights.
    private const float Knee = 0.45f;
    private const float Head = 1.7f;
    /// <summary>
    /// Well under the width of a cell, so that sampling a triangle does not step over cells it
    /// crosses.
    /// </summary>
    private const float SampleStep = 0.3f;

    /// <summary>
    /// No diagonals, so a flood does not slip between two blocked cells that touch at a corner.
    /// </summary>
    private static readonly (int X, int Z)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly MapRecipe _recipe;
    private readonly Land _land;
    private readonly bool[,] _blocked;
    /// <summary>
    /// Holds 0 where no flood has come, otherwise the area's number, which is its position in the
    /// recipe counted from 1.
    /// </summary>
    private readonly int[,] _areas;

    public TileMap(MapRecipe recipe, Land land, List<Prop> props)
    {
        (_recipe, _land) = (recipe, land);
        (_blocked, _areas) = (new bool[Size, Size], new int[Size, Size]);
        // This assigns the whole grid, so it must come before the props, whose marks it would
        // overwrite.
        foreach ((int x, int z) in AllCells)
            _blocked[x, z] = PatchesAt(x, z).Any(patch => patch.Blocked);
        foreach (Prop prop in props.Where(prop => !prop.Recipe.Passable))
        {
            foreach (Vector3[] triangle in prop.Triangles)
                Block(prop.Position, triangle[0], triangle[1], triangle[2]);
        }

        if (recipe.Areas.Count == 0)
            throw new AssetException("A map needs a place in 'Areas', from which its walkable ground is found.");
        // An earlier area claims the ground connected to it, so each later place must lie on
        // ground separated from those before.
        foreach ((int index, Vector2 place) in recipe.Areas.Index())
            Flood(place, index + 1);
    }

    private int Size => _recipe.Size;
    /// <summary>
    /// Runs along x first: with a size of 4, index 6 is x 2, z 1. The node array is written in this
    /// order.
    /// </summary>
    private IEnumerable<(int X, int Z)> AllCells =>
        Enumerable.Range(0, Size * Size).Select(index => (index % Size, index / Size));

    /// <summary>Every cell has a node, so that heights are known under walls and water too.</summary>
    public ASNodeInfoList ToNodes() =>
        new()
        {
            numCol = Size,
            numRow = Size,
            walkableNum = AllCells.Count(cell => IsWalkable(cell.X, cell.Z)),
            nodeArray = [.. AllCells.Select(cell => Describe(cell.X, cell.Z))],
        };

    public byte[] BakeNavMesh() =>
        NavMeshBaker.BakeGrid(Size, Size, GridMap.GRIDUNIT, (x, z) => _land.Height(x, z), IsWalkable);

    /// <summary>
    /// Each type has five bits of its own, the lowest unused: type 0 with value 1 sets bit 1, type
    /// 2 with value 3 sets bit 13, and the highest, type 5 with value 4, sets bit 29 and still fits
    /// an int.
    /// </summary>
    private static int EventBit(int[] groundEvent) =>
        groundEvent is [>= 0 and <= 5 and var type, >= 1 and <= 4 and var value]
            ? 1 << (5 * type + value)
            : throw new AssetException("A ground event is a type from 0 to 5 and a value from 1 to 4.");

    /// <summary>
    /// The cast turns a negative index into a very large one, so one comparison checks both ends.
    /// </summary>
    private bool Contains(int x, int z) => (uint)x < Size && (uint)z < Size;

    private bool IsWalkable(int x, int z) => Contains(x, z) && _areas[x, z] > 0;

    /// <summary>
    /// A numbered cell is no longer open, which is what brings a flood to an end.
    /// </summary>
    private bool IsOpen(int x, int z) => Contains(x, z) && !_blocked[x, z] && _areas[x, z] == 0;

    /// <summary>
    /// A cell belongs to a patch when its centre lies inside, where the distance is negative.
    /// </summary>
    private IEnumerable<PatchRecipe> PatchesAt(int x, int z) =>
        _recipe.Ground.Patches.Where(patch => patch.Distance(new Vector2(x + 0.5f, z + 0.5f)) < 0f);

    /// <summary>
    /// A walkable cell is an edge when any of its four neighbours is not walkable, and neighbours
    /// off the map count as such. Events of overlapping patches are combined.
    /// </summary>
    private ASNodeInfo Describe(int x, int z) =>
        new()
        {
            x = x,
            y = _land.Height(x, z),
            z = z,
            prop = (int)(
                !IsWalkable(x, z) ? TileProp.ClientCannotMove
                : Sides.All(side => IsWalkable(x + side.X, z + side.Z)) ? TileProp.None
                : TileProp.Edge
            ),
            areaID = _areas[x, z],
            eventID = PatchesAt(x, z)
                .SelectMany(patch => patch.Events)
                .Aggregate(0, (bits, each) => bits | EventBit(each)),
        };

    /// <summary>
    /// The corners are offsets from the prop, so heights are measured from its own position and not
    /// from the land under each corner.
    /// </summary>
    private void Block(Vector3 origin, Vector3 a, Vector3 b, Vector3 c)
    {
        if (MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > Head || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < Knee)
            return;

        (Vector3 first, Vector3 second) = (b - a, c - a);
        // The extra step keeps the count above zero for a triangle without size, which would
        // otherwise divide by zero. A longest side of 1.4 gives 5 + 1 = 6 steps, about 0.23 apart.
        int steps = Maths.CeilToInt(MathF.Max(first.Magnitude, second.Magnitude) / SampleStep) + 1;
        for (int across = 0; across <= steps; across++)
        {
            // Stopping at steps - across keeps the samples within the triangle, edges included; a
            // full square would block cells beyond it.
            for (int along = 0; along <= steps - across; along++)
            {
                Vector3 point = a + (first * across + second * along) / steps;
                (int x, int z) = (Maths.FloorToInt(origin.X + point.X), Maths.FloorToInt(origin.Z + point.Z));
                if (point.Y is >= Knee and <= Head && Contains(x, z))
                    _blocked[x, z] = true;
            }
        }
    }

    private void Flood(Vector2 place, int area)
    {
        Stack<(int X, int Z)> waiting = new([((int)place.X, (int)place.Y)]);
        if (!IsOpen(waiting.Peek().X, waiting.Peek().Z))
            throw new AssetException($"The place of area {area} is blocked, off the map, or part of an earlier area.");

        while (waiting.TryPop(out (int X, int Z) cell))
        {
            _areas[cell.X, cell.Z] = area;
            foreach ((int x, int z) in Sides)
            {
                // A cell can be pushed twice before it is popped; the repeat only writes the same
                // number again.
                if (IsOpen(cell.X + x, cell.Z + z))
                    waiting.Push((cell.X + x, cell.Z + z));
            }
        }
    }
}
