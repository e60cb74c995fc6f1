/*
 * Finds where a creature can step to leave a hit shape that was placed earlier. GetOutOfCollide
 * picks the shape by its kind and hands it, with the creature's position and a margin, to one
 * method per shape. Each lists steps on the ground plane in order of preference, and
 * TakeFirstWalkable writes the first that ends near walkable ground into the Evade. The creature
 * itself is not moved here.
 */
using CorvidEngine.Navigation;
using EasyCollider2D;
using GameLogic;
using static EasyCollider2D.EasyCollider2DUtils;

namespace ActorSystem;

public sealed partial class ActorEasyCollider2D
{
    /// <summary>How far clear of a shape a creature steps, in its own hit radii.</summary>
    private const float Clearance = 2.5f;

    private const float WalkableWithin = 0.25f;

    /// <summary>
    /// Looks for walkable ground outside a shape. Where there is none, <paramref name="param"/> stays as it is, and only a fan
    /// answers false.
    /// </summary>
    public bool GetOutOfCollide(ColliderType what, Creature obj, ref Evade param)
    {
        (Vector3 from, float margin) = (obj.Transform.Position, obj.mRadiusForSkillCollision * Clearance);
        switch (ShapeOf(what))
        {
            case Circle shape:
                GetOutOfCircle(shape, from, margin, ref param);
                return true;
            case Rectangle shape:
                GetOutOfRect(shape, from, margin, ref param);
                return true;
            case Fan shape:
                return GetOutOfFan(shape, from, margin, ref param);
            // Also reached when no shape of that kind has been placed yet, since ShapeOf then
            // gives null.
            default:
                return false;
        }
    }

    private static void GetOutOfCircle(Circle shape, Vector3 from, float margin, ref Evade escape)
    {
        Vector2 offset = ToGround(from) - shape.Center;
        Vector2 away = OrRandom(offset).Normalized;
        float reach = shape.Radius + margin;
        // With radius 3 and margin 1 the reach is 4, so a creature 1 from the centre first tries 3
        // further out.
        TakeFirstWalkable(from, [away * (reach - offset.Magnitude), -away * reach], ref escape);
    }

    private static void GetOutOfRect(Rectangle shape, Vector3 from, float margin, ref Evade escape)
    {
        Vector2 offset = OrRandom(ToGround(from) - shape.Center);
        bool isOnLeft = Vector2.Dot(shape.Right, offset) < 0f;
        Vector2 side = isOnLeft ? -shape.Right : shape.Right;
        float reach = shape.Width / 2f + margin;
        float nearReach = isOnLeft ? reach : reach - 0.75f * offset.Magnitude;
        // Both steps run across the box along its Right axis, so its height plays no part.
        TakeFirstWalkable(from, [side * nearReach, -side * reach], ref escape);
    }

    private static bool GetOutOfFan(Fan shape, Vector3 from, float margin, ref Evade escape)
    {
        Vector2 offset = ToGround(from) - shape.Center;
        float distance = offset.Magnitude;

        // Near the apex of a narrow fan, a step to the side is enough.
        if (shape.Angle < 180f && distance < shape.Radius / 2f)
        {
            Vector2 side = Vector2.Dot(shape.Right, offset) < 0f ? -shape.Right : shape.Right;
            // With margin 1 and distance 2, it tries 1 towards its own side, then 3 towards the
            // other.
            return TakeFirstWalkable(from, [side * margin, -side * (distance + margin)], ref escape);
        }

        Vector2 away = OrRandom(offset).Normalized;
        float reach = shape.Radius + margin;
        return TakeFirstWalkable(
            from,
            [away * (reach - distance), shape.Right * reach, -shape.Right * reach, -away * reach],
            ref escape
        );
    }

    /// <summary>
    /// A zero offset has no direction to step along, so a creature exactly on the centre gets a
    /// random one.
    /// </summary>
    private static Vector2 OrRandom(Vector2 offset) =>
        offset == Vector2.Zero ? new Vector2(GameRandom.Range(-1f, 1f), GameRandom.Range(-1f, 1f)) : offset;

    private static bool TakeFirstWalkable(Vector3 from, ReadOnlySpan<Vector2> steps, ref Evade escape)
    {
        foreach (Vector2 step in steps)
        {
            Vector3 candidate = from + ToWorld(step);
            // The sampled point is dropped: Pos keeps the height of the start and can lie slightly
            // off the mesh.
            if (NavMesh.SamplePosition(candidate, out _, WalkableWithin))
            {
                escape.Pos = candidate;
                return true;
            }
        }
        return false;
    }
}
