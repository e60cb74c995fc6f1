/*
 * Answers questions of distance, nearest entity and area overlap around a creature that is named
 * by its handle. The nearest-entity searches go through FindClosest, which scans the registry with
 * a test and a number to match; the list form runs its own scan. The Detect methods reshape the
 * source creature's own collider and pass it to Collide. Their overloads without a list empty one
 * shared list, fill it through the overload that takes a list, and return it.
 */
using ActorSystem;
using ConfigData;
using CollideInfo = ActorSystem.ActorEasyCollider2D.CollideInfo;

namespace GameLogic;

// Spatial questions about the surroundings of an entity. Distances are squared, and limits exclusive.
public sealed partial class EntityManager
{
    /// <summary>
    /// Squared distances cannot be negative, so -1 never clashes with a measured one. It marks an
    /// unknown distance in results, and in FindClosestEntitiesByType_All it also means that there
    /// is no limit.
    /// </summary>
    private const float NoDistance = -1f;

    /// <summary>
    /// Circle, rectangle and fan share this one list, so a fan query also empties what a circle
    /// query returned. A caller that keeps hits for longer must copy them or pass a list of its
    /// own.
    /// </summary>
    private readonly List<CollideInfo> s_sharedCollideInfoResult = [];

    /// <summary>-1 when either is unknown.</summary>
    public static float GetDistance_Entities(long source, long target) =>
        GetDistanceSQ_Entities(source, target) is >= 0f and var squared ? MathF.Sqrt(squared) : NoDistance;

    /// <inheritdoc cref="GetDistance_Entities"/>
    public static float GetDistanceSQ_Entities(long source, long target) =>
        Instance.FindEntity(source, out Creature? from) && Instance.FindEntity(target, out Creature? to)
            ? SqrDistance(from, to)
            : NoDistance;

    /// <summary>The distance comes back as the limit when nothing is found, and as -1 for an unknown source.</summary>
    public Creature? FindClosestEntity(long handle, int typo, float sqrDistance, out float distance) =>
        FindClosest(
            handle,
            typo,
            static (other, mask) => (other.Collider2DFlag & mask) != 0,
            sqrDistance,
            out distance
        );

    /// <inheritdoc cref="FindClosestEntity"/>
    public Creature? FindClosestSelectableEntity(long handle, int typo, float sqrDistance, out float distance) =>
        FindClosest(
            handle,
            typo,
            static (other, mask) => other.IsSelectable && (other.Collider2DFlag & mask) != 0,
            sqrDistance,
            out distance
        );

    /// <inheritdoc cref="FindClosestEntity"/>
    public Creature? FindClosestEntityByID(long handle, int entityID, float sqrDistance, out float distance) =>
        FindClosest(handle, entityID, static (other, id) => other.EntityID == id, sqrDistance, out distance);

    /// <inheritdoc cref="FindClosestEntity"/>
    public Creature? FindClosestEntityByType(long handle, eEntityType type, float sqrDistance, out float distance) =>
        FindClosest(
            handle,
            (int)type,
            static (other, wanted) => (int)other.EntityType == wanted,
            sqrDistance,
            out distance
        );

    /// <summary>
    /// Puts other entities of a type at the front of a list, which is not emptied. With -1 as the limit it puts every one;
    /// otherwise only each one that is closer than the limit and than all met before it, so the closest comes first.
    /// </summary>
    public void FindClosestEntitiesByType_All(
        long handle,
        eEntityType type,
        ref List<Creature> result,
        float sqrDistance
    )
    {
        // An unknown source leaves the caller's list as it was.
        if (!FindEntity(handle, out Creature? source))
            return;

        // Shrinks with each hit. With a limit of 100 and entities met at 50, 80 and 20, the 50
        // goes in, the 80 is passed over and the 20 goes in front, which leaves 20, 50.
        float best = sqrDistance;
        foreach (Creature other in m_Entities.Values)
        {
            if (other.EntityType != type || ReferenceEquals(other, source))
                continue;

            // Without a limit no distance is measured, so the order is the reverse of the scan and
            // says nothing about closeness. Any other negative limit matches nothing.
            if (sqrDistance == NoDistance)
                result.Insert(0, other);
            else if (SqrDistance(source, other) is var distance && distance < best)
            {
                result.Insert(0, other);
                best = distance;
            }
        }
    }

    public void DetectEntityInCircle(
        long srchandle,
        int campTypo,
        float range,
        bool ignoreDead,
        bool ignoreSelf,
        List<CollideInfo> result
    )
    {
        // Without a source or a collider the result list is left untouched.
        if (ShapeOf(srchandle) is not { } shape)
            return;
        // The same collider serves all three shapes, so it has to be set anew, at the creature's
        // present position, before each query.
        shape.SetCircleCollider(shape.Transform.Position, range);
        Collide(shape, ColliderType.eCircle, campTypo, ignoreDead, ignoreSelf, result);
    }

    public void DetectEntityInRect(
        long srchandle,
        int campTypo,
        float width,
        float height,
        bool ignoreDead,
        bool ignoreSelf,
        List<CollideInfo> result
    )
    {
        if (ShapeOf(srchandle) is not { } shape)
            return;
        // Only position and size are passed; which way the rectangle points is left to the
        // collider. The fan works likewise.
        shape.SetRectangleForward(shape.Transform.Position, width, height);
        Collide(shape, ColliderType.eRect, campTypo, ignoreDead, ignoreSelf, result);
    }

    public void DetectEntityInFan(
        long srchandle,
        int campTypo,
        float radius,
        float angle,
        bool ignoreDead,
        bool ignoreSelf,
        List<CollideInfo> result
    )
    {
        if (ShapeOf(srchandle) is not { } shape)
            return;
        // The shape set here and the ColliderType in the next call must agree, as the kind tells
        // DoCollide which shape to use.
        shape.SetFanColliderForward(shape.Transform.Position, radius, angle);
        Collide(shape, ColliderType.eFan, campTypo, ignoreDead, ignoreSelf, result);
    }

    /// <summary>The list is shared, and holds until the next query of this form.</summary>
    public List<CollideInfo> DetectEntityInCircle(
        long srchandle,
        int campTypo,
        float range,
        bool ignoreDead,
        bool ignoreSelf
    )
    {
        // Emptied before the query, which returns early for an unknown source: the caller then
        // gets an empty list and not the hits of an earlier call.
        s_sharedCollideInfoResult.Clear();
        DetectEntityInCircle(srchandle, campTypo, range, ignoreDead, ignoreSelf, s_sharedCollideInfoResult);
        return s_sharedCollideInfoResult;
    }

    /// <inheritdoc cref="DetectEntityInCircle(long, int, float, bool, bool)"/>
    public List<CollideInfo> DetectEntityInRect(
        long srchandle,
        int campTypo,
        float width,
        float height,
        bool ignoreDead,
        bool ignoreSelf
    )
    {
        s_sharedCollideInfoResult.Clear();
        DetectEntityInRect(srchandle, campTypo, width, height, ignoreDead, ignoreSelf, s_sharedCollideInfoResult);
        return s_sharedCollideInfoResult;
    }

    /// <inheritdoc cref="DetectEntityInCircle(long, int, float, bool, bool)"/>
    public List<CollideInfo> DetectEntityInFan(
        long srchandle,
        int campTypo,
        float radius,
        float angle,
        bool ignoreDead,
        bool ignoreSelf
    )
    {
        s_sharedCollideInfoResult.Clear();
        DetectEntityInFan(srchandle, campTypo, radius, angle, ignoreDead, ignoreSelf, s_sharedCollideInfoResult);
        return s_sharedCollideInfoResult;
    }

    /// <summary>
    /// Height counts, since whole positions are subtracted. No root is taken, so limits must be
    /// squared as well: to search within 5 units, pass 25.
    /// </summary>
    private static float SqrDistance(Creature a, Creature b) =>
        (a.Transform.Position - b.Transform.Position).SqrMagnitude;

    /// <summary>
    /// The one call to DoCollide for all shapes, so that circle, rectangle and fan share the same
    /// sorting and the same targetMax.
    /// </summary>
    private static void Collide(
        ActorEasyCollider2D shape,
        ColliderType kind,
        int mask,
        bool ignoreDead,
        bool ignoreSelf,
        List<CollideInfo> result
    ) => shape.DoCollide(kind, mask, ActorEasyCollider2D.SortByDistance, result, ignoreDead, ignoreSelf, targetMax: -1);

    /// <summary>
    /// Null stands both for an unknown handle and for a creature without a live collider, so
    /// callers need a single test.
    /// </summary>
    private ActorEasyCollider2D? ShapeOf(long handle) =>
        FindEntity(handle, out Creature? source) ? source.mEasyCollider.OrNull() : null;

    /// <summary>
    /// The number to match travels as an argument, which lets callers pass static lambdas that
    /// capture nothing and need no new delegate for each query.
    /// </summary>
    private Creature? FindClosest(
        long handle,
        int wanted,
        Func<Creature, int, bool> matches,
        float limit,
        out float best
    )
    {
        // Set before the lookup, so that -1 tells an unknown source apart from a search that found
        // nothing.
        best = NoDistance;
        if (!FindEntity(handle, out Creature? source))
            return null;

        // Starting from the limit makes one comparison serve as both range check and running
        // minimum. With a limit of 25 and entities at 30, 16 and 9, the result is the one at 9;
        // with a lone entity at exactly 25 it is null, and the distance stays 25.
        best = limit;
        Creature? closest = null;
        foreach (Creature other in m_Entities.Values)
        {
            // The distance is measured last, only for entities that pass the test. The strict
            // comparison keeps the first met of two equally close ones.
            if (
                !ReferenceEquals(other, source)
                && matches(other, wanted)
                && SqrDistance(source, other) is var distance
                && distance < best
            )
                (closest, best) = (other, distance);
        }
        return closest;
    }
}
