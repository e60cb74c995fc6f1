/*
 * Loads sample maps through MapManager and checks that listed places can be reached on foot and
 * that others are closed. Each place is an "x,y" pair of whole numbers, whose second number is the
 * depth on the ground. The first open place serves as the start for the path searches. The map's
 * region index, walking grid, path finder and drawn ground are all asked about the same places, so
 * they have to agree.
 */
using AStarPathFinder;
using CorvidEngine.Collisions;
using GameState;
using Helpers;
using SceneMap;

namespace Corvid.Client.Tests.Maps;

public sealed class SampleMapTests : ClientTest
{
    [Theory]
    [InlineData(1, "40,29 36,38 45,39 35,32 45,31 43,55 30,84 78,82 100,100 96,96", "88,34 28,45 20,60 5,5")]
    [InlineData(2, "26,22 22,27 30,28 66,30 34,80 86,88 18,18", "26,35 24,54 50,60")]
    public void ThePlacesThatTheGameUsesCanBeWalkedTo(int map, string open, string blocked)
    {
        UseSample();
        MapManager.Instance.LoadLevel($"scenemap/{map}/config.ab", "", map);
        StepUntil(() => LoadScene.IsSceneReady);
        Vector2 spawn = Places(open)[0];

        Assert.Equal(map, SceneModel_M3.Instance().GetRegionIdx((int)spawn.X, (int)spawn.Y));
        Assert.All(Places(blocked), place => Assert.False(GridMap.Instance().Grid.canMove((int)place.X, (int)place.Y)));
        Assert.All(Places(open), place =>
        {
            Assert.True(
                MapHelper.CanMove(place.X, place.Y, 0.2f) && MapHelper.HasPath2D(spawn.X, spawn.Y, place.X, place.Y)
            );

            // The drawn ground and the grid agree.
            Assert.True(GridMap.Instance().DetectGroundRaycastHit(place.X + 0.3f, place.Y + 0.6f, out RaycastHit hit));
            Near.Equal(MapManager.Instance.GetFloorY(hit.Point.X, hit.Point.Z), hit.Point.Y, 0.03f);
        });
    }

    private static Vector2[] Places(string text) =>
        [
            .. text.Split(' ')
                .Select(place => place.Split(','))
                .Select(parts => new Vector2(int.Parse(parts[0]), int.Parse(parts[1]))),
        ];
}
