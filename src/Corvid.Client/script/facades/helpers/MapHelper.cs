using AStarPathFinder;
using Common;
using CorvidEngine.Navigation;

namespace Helpers;

// TODO(facades): the rest of the class, and its export.
/// <summary>Questions about where one can walk on the current map.</summary>
public partial class MapHelper
{
    private const float EdgeDistance = 0.02f;
    private const float ObstacleDistance = 0.05f;

    /// <summary>Finds how far one gets in a straight line.</summary>
    public static bool GridPathOnDirection(Vector3 pos, Vector3 forward, float length, out Vector3 result) =>
        PhysicsUtil.IsTwoPointConnected(pos, pos + forward * length, out result, EdgeDistance, ObstacleDistance);

    public static bool PushOrPullPosition(Vector3 src, Vector3 dst, float length, bool away, out Vector3 result) =>
        GridPathOnDirection(src, ((away ? src - dst : dst - src) with { Y = 0f }).Normalized, length, out result);

    public static bool CanMove(Vector3 position, float maxDistance) => SampleCanMove(ref position, maxDistance);

    public static bool CanMove(float x, float z, float maxDistance) =>
        CanMove(PhysicsUtil.GetTerrainPosition(new Vector3(x, 0f, z)), maxDistance);

    /// <summary>Moves a point to the nearest one of the nav mesh, if that is near enough.</summary>
    public static bool SampleCanMove(ref Vector3 position, float maxDistance)
    {
        if (!NavMesh.SamplePosition(position, out NavHit nearest, maxDistance))
            return false;
        position = nearest.Position;
        return true;
    }

    /// <summary>By how much the ground heights of two points differ more than <paramref name="height"/>.</summary>
    public static float DifferHeight(float x0, float z0, float x1, float z1, float height) =>
        MathF.Abs(GridMap.Instance.GetGroundOr(x0, z0, 0f) - GridMap.Instance.GetGroundOr(x1, z1, 0f)) - height;
}
