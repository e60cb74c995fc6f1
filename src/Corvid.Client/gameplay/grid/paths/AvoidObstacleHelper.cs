using Common;
using CorvidEngine.Navigation;

namespace AStarPathFinder;

/// <summary>Finds how far a creature that is steered by the joystick can go, and lets it slide along what blocks it.</summary>
public sealed class AvoidObstacleHelper(Component creature)
{
    private readonly Transform transform = creature.Transform;
    private readonly Component m_mainPlayer = creature;

    public const float obstacleDistance = 2f;
    public const float redirectNormalDistance = 1.5f;
    public const float sValidDistance2Edge = 0.5f;
    public const float sMinDistance2Edge = 0.05f;

    private const float Endless = 65535f;

    private Vector3 Position => transform.Position;

    public AvoidResult AvoidObstacleOnDirection(Vector3 direction, out Vector3 result, out float distance)
    {
        if (!Cast(Position, Position + direction * Endless, out NavHit hit))
            return AvoidObstacle(hit, Position, direction, out result, out distance);

        (result, distance) = (hit.Position, hit.Distance);
        return AvoidResult.eOK;
    }

    public AvoidResult AvoidObstacle(
        NavHit hit,
        Vector3 srcp,
        Vector3 direction,
        out Vector3 result,
        out float distance
    )
    {
        (result, distance) = (Vector3.Zero, 0f);
        if (hit.Normal == Vector3.Zero)
            return AvoidResult.eStop;

        Vector3 offEdge = hit.Position + hit.Normal * redirectNormalDistance;
        if (
            AlongEdge(hit.Normal, direction) is not { } along
            || !Cast(srcp, offEdge + along * Endless, out NavHit slide)
        )
            return AvoidResult.eStop;

        (result, distance) = (slide.Position, slide.Distance);
        return AvoidResult.eRedirect;
    }

    /// <summary>Judges an edge that lies ahead of a walk. On a redirect, the hit becomes the end of the way along it.</summary>
    public AvoidResult MeetObstacle(Vector3 target, ref NavHit hit)
    {
        if (hit.Distance > obstacleDistance)
            return AvoidResult.eOK;
        if (AlongEdge(hit.Normal, (target - Position).Normalized) is not { } along)
            return AvoidResult.eStop;

        Vector3 start = hit.Position + hit.Normal;
        NavMesh.Raycast(start, start + along * Endless, out hit);
        return Vector3.Dot(GameState.PlayerAvatarControl.CurrentJoystickMoveDir, along) < 0f
            ? AvoidResult.eStop
            : AvoidResult.eRedirect;
    }

    private static bool Cast(Vector3 from, Vector3 to, out NavHit hit) =>
        PhysicsUtil.StraightLineCast(from, to, out hit, sValidDistance2Edge, sMinDistance2Edge);

    /// <summary>The way along an edge that agrees with a direction; null when that runs straight into it, or with no normal.</summary>
    private static Vector3? AlongEdge(Vector3 normal, Vector3 direction)
    {
        Vector3 along = Vector3.Cross(normal, Vector3.Up).Normalized with { Y = 0f };
        return Vector3.Dot(direction, along) switch
        {
            > 0f => along,
            < 0f => -along,
            _ => null,
        };
    }
}
