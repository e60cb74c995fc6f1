using AStarPathFinder;
using CorvidEngine.Navigation;

namespace Common;

/// <summary>Puts points on the ground, and tests straight lines against the nav mesh.</summary>
public sealed class PhysicsUtil
{
    /// <summary>Where the grid has no ground, the position's own height.</summary>
    public static float GetTerrainHeight(Vector3 pos) => GridMap.Instance().GetGroundOr(pos.X, pos.Z, pos.Y);

    public static Vector3 GetTerrainPosition(Vector3 pos) => pos with { Y = GetTerrainHeight(pos) };

    /// <summary>
    /// True when the line reaches its end on the mesh, or gets further than <paramref name="validDistance2Edge"/>. A
    /// blocked line's hit is then pulled back from the edge by <paramref name="minObstacleDistance"/>.
    /// </summary>
    public static bool StraightLineCast(
        Vector3 srcPos,
        Vector3 targetPos,
        out NavHit hit,
        float validDistance2Edge,
        float minObstacleDistance
    )
    {
        if (!NavMesh.Raycast(srcPos, targetPos, out hit))
            return hit.AreaMask != 0;
        if (hit.Distance <= validDistance2Edge)
            return false;

        if (hit.Distance > minObstacleDistance)
            hit.Position = Vector3.Lerp(hit.Position, srcPos, minObstacleDistance / hit.Distance);
        return true;
    }

    /// <inheritdoc cref="StraightLineCast"/>
    public static bool IsTwoPointConnected(
        Vector3 srcPos,
        Vector3 endPos,
        out Vector3 result,
        float validDistance2Edge,
        float minObstacleDistance
    )
    {
        bool isConnected = StraightLineCast(srcPos, endPos, out NavHit hit, validDistance2Edge, minObstacleDistance);
        result = hit.Position;
        return isConnected;
    }

    public static float GetAngle(float angle) => angle < 0f ? angle + 360f : angle;
}
