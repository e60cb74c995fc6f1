/*
 * Covers loading a grid from its binary form and the questions asked of it afterwards: ground
 * height, area, events, walkability and obstacles. Most tests encode a small node list with the
 * File helper and pass the bytes to initAStar on the map obtained from GridMap.Instance(), so a
 * load has to replace whatever that map held. SceneGridConfig is checked beside it because it
 * reads the same bytes under a scene name but judges walkability by a stricter rule. The JSON form
 * and the open list of the path search are tested without the map.
 */
using AStarPathFinder;
using ConfigData;

namespace Corvid.Client.Tests.Grid;

public sealed class GridMapTests : EngineTest
{
    private static GridMap Map => GridMap.Instance();

    /// <summary>
    /// Heights are blended along x within each row, then along z between the rows. At (2.25, 2.5)
    /// row 2 gives 0 + 0.25 * 4 = 1, row 3 gives 4 + 0.25 * 8 = 6, and halfway between them is 3.5.
    /// With no corner present there is no ground.
    /// </summary>
    [Theory]
    [InlineData(10.25f, 20.75f, 4f)] // The missing corners take the heights of their own rows.
    [InlineData(9.5f, 19.5f, 1f)]
    [InlineData(11.5f, 21.5f, 5f)]
    [InlineData(2.25f, 2.5f, 3.5f)]
    [InlineData(-0.4f, 0f, 7f)]
    [InlineData(-1.4f, 0f, null)]
    [InlineData(6f, 6f, null)]
    public void TheGroundIsBlendedFromTheCornersThatExist(float x, float z, float? expected)
    {
        Map.initAStar(
            File(
                1f,
                Node(10, 20, 1f),
                Node(11, 21, 5f),
                Node(0, 0, 7f),
                Node(2, 2, 0f),
                Node(3, 2, 4f),
                Node(2, 3, 4f),
                Node(3, 3, 12f)
            )
        );

        Assert.Equal(expected, Map.DetectGround(x, z, out float y) ? y : null);
        // Where no ground is found, the height passed in comes back, here -9.
        Assert.Equal(expected ?? -9f, Common.PhysicsUtil.GetTerrainHeight(new Vector3(x, -9f, z)));
    }

    [Fact]
    public void CellsAnswerByTheUnitAndNeverFromOutsideTheGrid()
    {
        byte[] file = File(
            2f,
            new ASNodeInfo
            {
                areaID = 3,
                prop = 1,
                eventID = 1 << 7 | 1 << 10,
            },
            new ASNodeInfo { x = 1, prop = 2 },
            Node(2, 0),
            Node(99, 0)
        );
        Map.initAStar(file);
        SceneGridConfig.Instance().initGrid(file, "a");
        // With a unit of 2 this falls in cell (0, 0): -0.2 and 0.95 are both cut towards zero,
        // neither floored nor rounded.
        var corner = new Vector3(-0.4f, 0f, 1.9f);

        Assert.Equal(
            (3, -1, -1),
            (Map.GetAstarGridArea(corner), Map.GetAStarGridArea(5, 5), Map.GetAStarGridArea(99, 0))
        );
        Assert.Equal([0, 2, 0], Enumerable.Range(0, 3).Select(type => Map.GetAstarGridEventByType(corner, type)));
        // The x values run from -1 to 3. The map's grid lets prop 1 pass and blocks prop 2, while
        // SceneGridConfig below blocks both; cells without a node and cells outside the grid are
        // blocked in either.
        Assert.Equal([false, true, false, true, false], Enumerable.Range(-1, 5).Select(x => Map.Grid.canMove(x, 0)));
        Assert.Equal(
            [false, false, false, true, false],
            Enumerable.Range(-1, 5).Select(x => SceneGridConfig.Instance().CanMove("a", x, 0))
        );

        var target = new Vector3(5f, 1f, 5f);
        // The target is rewritten in place: x and z go from 5 to 2.5, and y is kept.
        Map.FixTargetPosition(corner, ref target);
        Assert.Equal(new Vector3(2.5f, 1f, 2.5f), target);
    }

    /// <summary>
    /// Each row overwrites four bytes at an offset and may then cut the file to a length, where 0
    /// means uncut. The last row writes the accepted version 0, so only its shortness causes the
    /// rejection.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "File version not match 1 0")]
    [InlineData(8, -1, "Malformed")]
    [InlineData(12, 65536, "Malformed")]
    [InlineData(8, 65535, "Malformed")] // Too many cells.
    [InlineData(20, 2, "Malformed")]
    [InlineData(0, 1, "File version not match 1 0", 4)] // However short, another version is reported as such.
    [InlineData(0, 0, "Malformed", 12)]
    public void AFileThatCannotBeTrueLeavesAnEmptyGrid(int offset, int value, string error, int length = 0)
    {
        byte[] file = RawFile.Encode(
            new ASNodeInfoList
            {
                numCol = 2,
                numRow = 2000,
                nodeArray = [Node(0, 0)],
            }.Write
        );
        // The intact file is loaded first, so the empty grid asserted below also shows that a
        // rejected load does not leave the earlier one in place.
        Map.initAStar(file);
        BitConverter.TryWriteBytes(file.AsSpan(offset), value);
        Map.initAStar(length > 0 ? file[..length] : file);

        Log.Expect(error);
        Assert.Equal((0, false), (Map.GridMapWidth, Map.DetectGround(0f, 0f, out _)));
    }

    [Fact]
    public void BytesAfterTheLastRecordAreReportedAndTheRecordsKept()
    {
        Map.initAStar([.. File(1f, Node(0, 0)), 0]);

        Log.Expect("RawFile error");
        Assert.True(Map.Grid.isNavNode(0, 0));
    }

    [Fact]
    public void TheObstacleLayerBlocksOnlyWhileObstaclesAreInstalled()
    {
        Map.initAStar(File(1f, Node(4, 4)));
        Map.WriteObstacleLayer(4, 4, 1);
        // Column 99 lies outside the 30 columns, so this write must pass without an exception.
        Map.WriteObstacleLayer(99, 4, 1);
        bool before = Map.Grid.canMove(4, 4);
        // The value written earlier at (4, 4) takes effect only now; even an empty obstacle list
        // switches the layer on.
        Map.InitObstacle([]);

        Assert.Equal((true, false), (before, Map.Grid.canMove(4, 4)));
        Assert.Same(Map.Grid.UserObstacle, Map.DefaultObstacle);
        // Takes the installed obstacles out again, as the map is a shared instance.
        Map.InitObstacle(null);
    }

    [Fact]
    public void TheJsonFormHasHeightsRoundedToFourPlaces()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tiles-{Guid.NewGuid():N}.json");
        var list = new ASNodeInfoList
        {
            unitLength = 2f,
            numCol = 3,
            numRow = 4,
            nodeArray = [Node(1, 2, 1234.56789f), Node(2, 3, 0.00001f), Node(0, 0, -2.71828f)],
        };
        try
        {
            list.WriteToJson(path);
            var read = StoredJson.Read<ASNodeInfoList>(System.IO.File.ReadAllText(path));

            Assert.Equal((2f, 3, 4), (read.unitLength, read.numCol, read.numRow));
            Assert.Equal([1234.5679f, 0f, -2.7183f], read.nodeArray.Select(node => node.y));
            Assert.Equal([2, 3, 0], read.nodeArray.Select(node => node.z));
        }
        finally
        {
            System.IO.File.Delete(path);
        }
    }

    [Fact]
    public void WalkabilityOfASceneWithoutATileFileIsAnError()
    {
        // Clearing makes CanMove look for the scene's file, whose absence must surface as an
        // exception rather than as a blocked cell.
        SceneGridConfig.Instance().Clear();

        Assert.ThrowsAny<IOException>(() => SceneGridConfig.Instance().CanMove("no-such-scene", 0, 0));
    }

    [Fact]
    public void TheOpenListGivesTheCheapestNodeFirst()
    {
        var grid = new AStar();
        ASNode[] nodes = [new() { g = 5 }, new() { g = 9 }, new() { g = 2 }, new() { g = 7 }];
        Array.ForEach(nodes, grid.openNode);
        nodes[1].g = 3;
        // Lowering g alone does not move an open node; reopenNode puts it in its new place, so 3
        // comes out second.
        grid.reopenNode(nodes[1]);

        List<uint> costs = [];
        // LastOpenNode only looks at the cheapest node, and closeNode removes it, which is what
        // lets the loop end.
        for (; grid.LastOpenNode is { } node; grid.closeNode(node))
            costs.Add(node.f);
        Assert.Equal([2u, 3u, 5u, 7u], costs);
    }

    private static ASNodeInfo Node(int x, int z, float y = 0f) =>
        new()
        {
            x = x,
            y = y,
            z = z,
        };

    /// <summary>
    /// The grid is always 30 by 30, so a node at x = 99 is out of range. Inside this class the name
    /// hides System.IO.File, which therefore has to be written in full.
    /// </summary>
    private static byte[] File(float unit, params ASNodeInfo[] nodes) =>
        RawFile.Encode(
            new ASNodeInfoList
            {
                unitLength = unit,
                numCol = 30,
                numRow = 30,
                nodeArray = [.. nodes],
            }.Write
        );
}
