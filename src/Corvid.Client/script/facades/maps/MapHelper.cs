using AStarPathFinder;
using Common;
using CorvidEngine.Navigation;

namespace Helpers;

/// <summary>Answers where one can stand and walk, for the game and the scripts, and gives the scripts their switches over the map.</summary>
public static partial class MapHelper
{
    private const float ValidDistanceToEdge = 0.02f;
    private const float ObstacleMargin = 0.05f;

    private static readonly NavPath sNavMeshPathForTest = new();

    private static GridMap Grid => GridMap.Instance();

    /// <summary>Gives the point that a straight walk reaches; false when it gets nowhere.</summary>
    public static bool GridPathOnDirection(Vector3 pos, Vector3 forward, float length, out Vector3 result) =>
        PhysicsUtil.IsTwoPointConnected(pos, pos + forward * length, out result, ValidDistanceToEdge, ObstacleMargin);

    /// <summary>Where something at <paramref name="src"/> ends when it is pushed from, or pulled to, <paramref name="dst"/>.</summary>
    public static bool PushOrPullPosition(Vector3 src, Vector3 dst, float length, bool away, out Vector3 result) =>
        GridPathOnDirection(src, ((away ? src - dst : dst - src) with { Y = 0f }).Normalized, length, out result);

    public static bool CanMove(Vector3 position, float maxDistance) =>
        NavMesh.SamplePosition(position, out _, maxDistance);

    public static bool CanMove(float x, float z, float maxDistance) => CanMove(OnGround(x, z), maxDistance);

    /// <summary>Asks the tile file of any scene, loaded or not.</summary>
    public static bool CanMove(string sceneName, Vector3 position) =>
        SceneGridConfig.Instance().CanMove(sceneName, position);

    /// <summary>Moves a position to the nearest walkable point, if one is near enough.</summary>
    public static bool SampleCanMove(ref Vector3 position, float maxDistance)
    {
        if (!NavMesh.SamplePosition(position, out NavHit hit, maxDistance))
            return false;

        position = hit.Position;
        return true;
    }

    /// <summary>Whether the grid has ground there; it may still be blocked.</summary>
    public static bool CanMoveByGridMap(float x, float z) => Grid.GetNodeHeight((int)x, (int)z, out _);

    public static int GetAreaId(Vector3 position) => Grid.GetAstarGridArea(position);

    public static int GetAreaIDWithIndex(int x, int z) => Grid.GetAStarGridArea(x, z);

    public static Vector2 GetIndexPosByPos(Vector3 position)
    {
        Grid.transVector3ToIndex(position, out int column, out int row);
        return new Vector2(column, row);
    }

    public static bool CheckSameArea(Vector3 start, Vector3 end) => Grid.CheckSameArea(start, end);

    /// <summary>A path that only gets near does not count.</summary>
    public static bool HasPath(Vector3 start, Vector3 end) =>
        NavMesh.CalculatePath(start, end, sNavMeshPathForTest) && sNavMeshPathForTest.Status == NavPathStatus.Complete;

    public static bool HasPath2D(float sx, float sz, float tx, float tz) => HasPath(OnGround(sx, sz), OnGround(tx, tz));

    /// <summary>The length of the walk between two points, heights aside; -1 when there is no way.</summary>
    public static float GetPathWithLength(Vector3 start, Vector3 end)
    {
        Vector3 from = PhysicsUtil.GetTerrainPosition(start);
        if (!HasPath(from, PhysicsUtil.GetTerrainPosition(end)))
            return -1f;

        float length = 0f;
        foreach (Vector3 corner in sNavMeshPathForTest.Corners)
        {
            length += GridMap.Vec2Len(from.X, from.Z, corner.X, corner.Z);
            from = corner;
        }
        return length;
    }

    /// <summary>Fills a creature's path and rewinds it. True also for a path that only gets near.</summary>
    public static bool FindPath(Vector3 src, Vector3 target, NavMeshPathEx path)
    {
        bool isFound = NavMesh.CalculatePath(src, target, path.Path);
        path.ResetPath();
        return isFound;
    }

    /// <summary>By how much the ground heights of two points differ beyond <paramref name="height"/>.</summary>
    public static float DifferHeight(float x0, float z0, float x1, float z1, float height) =>
        MathF.Abs(OnGround(x0, z0).Y - OnGround(x1, z1).Y) - height;

    public static int[]? FindTeleport(int currentSceneID, int targetSceneID, int targetX, int targetY) =>
        TeleportModel.Instance().FindTeleport(currentSceneID, targetSceneID, targetX, targetY);

    public static void ClearSceneGridData() => SceneGridConfig.Instance().Clear();

    private static Vector3 OnGround(float x, float z) => PhysicsUtil.GetTerrainPosition(new Vector3(x, 0f, z));
}
