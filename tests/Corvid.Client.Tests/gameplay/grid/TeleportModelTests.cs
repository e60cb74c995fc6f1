/*
 * Checks how teleports are chained into a route from the player's area to a target scene and
 * position, how the hops are used up, and how routes are saved. The table and the grid are
 * supplied first, then InitData builds the routes, and FindTeleport looks up the start area in the
 * grid before it answers. Models are reached through shared instances, so each search test sets up
 * both again.
 */
using AStarPathFinder;

namespace Corvid.Client.Tests.Grid;

public sealed class TeleportModelTests : ClientTest
{
    /// <summary>
    /// In areaid the first number is the area a teleport leaves from and the second the one it
    /// lands in. From area 6, row 50 leads to area 4, 101 to area 7 of scene 2, 60 to area 9 and
    /// 201 to area 2 of scene 3. At x = 90 the arrival of 70 is 10 away against 90 for 201, so 70
    /// is added. Area 5 has no way out, and scene 9 no way in.
    /// </summary>
    [Theory]
    [InlineData(6, 3, 0, "50 101 60 201")]
    [InlineData(4, 3, 0, "101 60 201")]
    [InlineData(4, 3, 90, "101 60 201 70")] // The arrival of 70 is nearer the target.
    [InlineData(4, 2, 0, "101")] // Of two equally near arrivals, the earlier row wins.
    [InlineData(6, 1, 1, "50")]
    [InlineData(5, 1, 1, null)]
    [InlineData(4, 9, 0, null)]
    public void RoutesBetweenScenesAreJoinedByThoseWithinThem(int startArea, int scene, int x, string? expected)
    {
        UseContent(
            (
                "tables/teleportconfig.csv",
                """
                id,  fromSceneid, toSceneid, toPosx, areaid
                101, 1,           2,         0,      4;7
                201, 2,           3,         0,      9;2
                50,  1,           1,         0,      6;4
                60,  2,           2,         0,      7;9
                70,  3,           3,         100,    2;8
                """
            )
        );
        GridMap
            .Instance()
            .initASNodeInfoList(
                new ASNodeInfoList
                {
                    numCol = 2,
                    numRow = 1,
                    nodeArray = [new() { areaID = startArea }, new() { x = 1, areaID = 4 }],
                }
            );
        TeleportModel.Instance().InitData();

        int[]? route = TeleportModel.Instance().FindTeleport(Vector3.Zero, 1, scene, x, 0);

        Assert.Equal(expected, route is null ? null : string.Join(' ', route));
    }

    [Fact]
    public void TheHopsOfTheLastSearchAreSteppedThroughWithoutTouchingTheRoutes()
    {
        UseContent(("tables/teleportconfig.csv", "id, fromSceneid, toSceneid, areaid\n101, 1, 2, 0;0\n201, 2, 3, 0;0"));
        GridMap
            .Instance()
            .initASNodeInfoList(
                new ASNodeInfoList
                {
                    numCol = 1,
                    numRow = 1,
                    nodeArray = [new()],
                }
            );
        TeleportModel model = TeleportModel.Instance();
        model.InitData();

        Assert.Equal([101, 201], model.FindTeleport(Vector3.Zero, 1, 3, 0, 0) ?? []);
        List<bool> ends = [];
        for (int step = 0; step < 3; step++)
        {
            // The third round finds the list already empty, so RemoveCurrent must also bear being
            // called then.
            ends.Add(model.IsEnd());
            model.RemoveCurrent();
        }

        Assert.Equal([false, false, true], ends);
        Assert.False(model.IsAutoSearchPath);
        // The stored route still has both hops, so RemoveCurrent may not take them out of the
        // array the search keeps.
        Assert.Equal([101, 201], model.FindTeleport_Impl(1, 3, 0, 0) ?? []);
        Assert.True(model.FindTeleport(Vector3.Zero, 1, 3, 0, 0) is not null && model.IsAutoSearchPath);
    }

    [Fact]
    public void RoutesAreSavedAsLinesOrInTheFileLayout()
    {
        string path = Path.GetTempFileName();
        List<AutoSearchPathData> routes = [new(3, 5, 0, 0, [101, 102]), new(2, 2, 7, -9, [])];
        try
        {
            TeleportModel.WriteAllPath(path, routes, isByte: false);
            Assert.Equal(["3,5,0,0,[101,102,]", "2,2,7,-9,[]"], File.ReadAllLines(path));

            TeleportModel.WriteAllPath(path, routes, isByte: true);
            // The binary layout is the number of routes, then for each its four numbers, the
            // number of hops and the hops: 1 + (5 + 2) + 5 = 13 integers. The text layout has no
            // counts and puts a comma after each hop.
            Assert.Equal(
                [2, 3, 5, 0, 0, 2, 101, 102, 2, 2, 7, -9, 0],
                Enumerable.Range(0, 13).Select(index => BitConverter.ToInt32(File.ReadAllBytes(path), index * 4))
            );
        }
        finally
        {
            File.Delete(path);
        }
    }
}
