/*
 * Checks walking queries against a small baked floor, and a waypoint list and graph search that
 * need no floor. xUnit builds the class anew for each test, so the constructor installs the mesh
 * through the static NavMesh first, and the line, path, push and slide queries then read it from
 * there. Their expected values follow from the floor's geometry, so changing the grid means
 * working them out again.
 */
using AStarPathFinder;
using Common;
using CorvidEngine.Navigation;
using Helpers;
using Vantrel_AISource;

namespace Corvid.Client.Tests.Grid;

/// <summary>On a floor of 20 by 20 m with a wall at x = 10 that ends at z = 15, and an island beyond x = 25.</summary>
public sealed class PathTests : EngineTest
{
    /// <summary>
    /// The last lambda picks the walkable cells: column 10 is closed below z = 15, and columns 20
    /// to 24 are missing over the whole depth, which cuts off columns 25 to 29.
    /// </summary>
    public PathTests() =>
        NavMesh.Install(
            NavMeshData.Read(
                NavMeshBaker.BakeGrid(30, 20, 1f, (_, _) => 0f, (x, z) => x is < 20 or >= 25 && (x != 10 || z >= 15))
            )
        );

    /// <summary>
    /// From 9.7 only 0.3 m is free before x = 10, under the 0.5 passed in, so nothing connects.
    /// From 9.2 the 0.8 m is enough but less than the 1 m of pull-back, so the hit itself comes
    /// out; from 5 the end is 10 - 1 = 9.
    /// </summary>
    [Theory]
    [InlineData(9.7f, null)]
    [InlineData(9.2f, 10f)] // Too near the wall to be pulled back.
    [InlineData(5f, 9f)]
    public void ALineStopsShortOfAWall(float start, float? end)
    {
        bool isConnected = PhysicsUtil.IsTwoPointConnected(At(start, 5f), At(15f, 5f), out Vector3 result, 0.5f, 1f);

        Assert.Equal(end, isConnected ? MathF.Round(result.X, 2) : null);
    }

    [Fact]
    public void APathHandsOutItsCornersAfterTheStart()
    {
        var path = new NavMeshPathEx();
        Assert.True(MapHelper.FindPath(At(5f, 5f), At(15f, 17f), path));

        // True means the path is used up, so false comes with a usable corner. The path has three
        // points: the second call reaches the destination at index 2, the third moves to 3 and
        // gives zero.
        Assert.False(path.MoveToNextNode(out Vector3 corner));
        Near.Equal(At(10f, 15f), corner);
        Assert.False(path.MoveToNextNode(out _));
        Assert.Equal((true, 2), (path.HasNextNode(), path.CurIndex));
        Assert.True(path.MoveToNextNode(out corner));
        Assert.Equal((false, 3, Vector3.Zero), (path.HasNextNode(), path.CurIndex, corner));
    }

    [Fact]
    public void AWayPointListIsSteppedToItsEnd()
    {
        var path = new APath();
        // Tuple items are evaluated left to right, so x and z are read after the call has set
        // them.
        Assert.Equal((false, 0f, 0f), (path.GetLastNode(out float x, out float z), x, z));
        path.AddNode(new APathNode(1f, 2f));
        path.AddNode(new APathNode(3f, 4.5f));

        Assert.Equal("x:1 z:2", path.MoveToNextNode()?.ToString());
        Assert.True(path.IsLastNode());
        Assert.Equal((true, 3f, 4.5f), (path.GetNextNode(out x, out z), x, z));
        // In this order the second node comes only from GetNextNode; the step after it returns
        // null, not that node.
        Assert.Equal((null, false), (path.MoveToNextNode(), path.GetNextNode(out _, out _)));
        path.Clear();
        Assert.Equal((0, 0, PathResultType.FIND_FAILED), (path.TotalNun, path.NextNodeIndex, path.resultType));
    }

    [Fact]
    public void AHitWithoutANormalLeavesNoWayToSlide()
    {
        var helper = new AvoidObstacleHelper(new GameObject().Transform);
        AvoidResult result = helper.AvoidObstacle(
            new NavHit { Position = At(5f, 5f) },
            At(4f, 5f),
            Vector3.Right,
            out Vector3 point,
            out float distance
        );

        Assert.Equal((AvoidResult.eStop, Vector3.Zero, 0f), (result, point, distance));
    }

    [Fact]
    public void OnlyWholePathsCountAndPushesStayLevel()
    {
        Near.Equal(5f, MapHelper.GetPathWithLength(At(1f, 1f), At(4f, 5f)));
        Assert.False(MapHelper.HasPath2D(1f, 1f, 27f, 1f));
        Assert.Equal(-1f, MapHelper.GetPathWithLength(At(1f, 1f), At(27f, 1f)));

        // Height is ignored: on the level the position lies 1 m further along z than the other
        // point, so moving 3 m away leads from z = 5 to z = 8.
        Assert.True(
            MapHelper.PushOrPullPosition(At(5f, 5f), new Vector3(5f, 30f, 4f), 3f, away: true, out Vector3 pushed)
        );
        Near.Equal(At(5f, 8f), pushed);
    }

    /// <summary>
    /// Ends stay 0.05 m inside the floor's edges at 0 and 20. A diagonal push keeps x at 9.8 and
    /// slides along z, while a push straight at the wall has no sideways part left and stops.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, AvoidResult.eOK, 0.05f, 5f)]
    [InlineData(1f, 1f, AvoidResult.eRedirect, 9.8f, 19.95f)]
    [InlineData(1f, -1f, AvoidResult.eRedirect, 9.8f, 0.05f)]
    [InlineData(1f, 0f, AvoidResult.eStop, 0f, 0f)]
    public void TheStickSlidesAlongAWall(float right, float forward, AvoidResult expected, float x, float z)
    {
        Transform walker = new GameObject().Transform;
        walker.Position = At(9.8f, 5f);

        Assert.Equal(
            expected,
            new AvoidObstacleHelper(walker).AvoidObstacleOnDirection(
                At(right, forward).Normalized,
                out Vector3 end,
                out _
            )
        );
        Near.Equal(At(x, z), end, 0.01f);
    }

    [Fact]
    public void TheGraphSearchFindsTheCheapestWayAndLeavesItsSourceAlone()
    {
        var graph = new Graph();
        graph.m_nodes.AddRange(Enumerable.Range(0, 4).Select(id => new GraphNode { m_id = id }));
        foreach (Edge edge in (Edge[])[new(0, 2, 3), new(0, 1, 1), new(1, 2, 1), new(1, 0, 5), new(3, 0, 1)])
            graph.GetEdges(edge.From).Add(edge);

        // The way over node 1 costs 1 + 1 = 2 and beats the direct edge of 3; the path is listed
        // from the target back. The edge from 1 to 0 must not give the source a parent or a cost.
        var search = new Graph_SearchDijkstra(graph, 0, 2);
        Assert.Equal([2, 1, 0], search.GetPathToTarget());
        Assert.Equal((2d, 0d, null), (search.GetCostToTarget(), search.GetCostToNode(0), search.GetSPT()[0]));
        Assert.Null(new Graph_SearchDijkstra(graph, 2, 0).GetPathToTarget());
        // Each entry is the next node to go to, so 2 is reached by way of 1, and -1 marks node 3,
        // which 0 cannot reach. The cost row differs: -1 stands at the source itself and 0 at the
        // unreachable node.
        Assert.Equal([0, 1, 1, -1], HandyGraphFunctions.CreateAllPairsTable(graph)[0]);
        Assert.Equal([-1d, 1d, 2d, 0d], HandyGraphFunctions.CreateAllPairsCostsTable(graph)[0]);
    }

    private static Vector3 At(float x, float z) => new(x, 0f, z);
}
