using ConfigData;
using EasyCollider2D;
using GameLogic;

namespace ActorSystem;

/// <summary>Selects targets for the creature on its object: it places a circle, a fan or a box and tests every entity against it.</summary>
public sealed partial class ActorEasyCollider2D : Behaviour
{
    public const int SortByDistance = 1;
    public const int SortBySwitchPriority = 2;

    private Creature? _mSceneObject;
    private Circle? circle;
    private Fan? fan;
    private Rectangle? rectangle;

    private int _mFlag;

    /// <summary>The camp mask of the last query.</summary>
    public int Flag
    {
        get => _mFlag;
        set => _mFlag = value;
    }

    /// <summary>The kind of shape of the last query.</summary>
    public ColliderType colliderType { get; private set; }

    private Creature? Owner => _mSceneObject = _mSceneObject.OrNull() ?? GetComponent<Creature>();

    public static int SortCollideInfoCompareDist(CollideInfo obj1, CollideInfo obj2) =>
        obj1.distance.CompareTo(obj2.distance);

    public static int SortCollideInfoCompareAngle(CollideInfo obj1, CollideInfo obj2) => (int)(obj1.angle - obj2.angle);

    /// <summary>The highest priority first, and within one priority the nearest.</summary>
    public static int SortCollideInfoCompareSwitchPriority(CollideInfo obj1, CollideInfo obj2)
    {
        int order = obj2.entity.GetSwitchPriority().CompareTo(obj1.entity.GetSwitchPriority());
        return order != 0 ? order : SortCollideInfoCompareDist(obj1, obj2);
    }

    public void SetCircleCollider(Vector3 pos, float radius) => (circle ??= new()).Setup(pos, radius);

    public void SetCircleColliderEx(Vector3 position, float radius) => SetCircleCollider(position, radius);

    public void SetFanColliderForward(Vector3 pos, float radius, float angle) =>
        (fan ??= new()).Setup(pos, Transform.Forward, radius, angle);

    public void SetRectangle(Vector3 pos, Vector2 offset, float width, float height) =>
        (rectangle ??= new()).Setup(pos, offset, width, height, Transform.LocalEulerAngles.Y);

    /// <summary>A box that reaches forward from a point.</summary>
    public void SetRectangleForward(Vector3 pos, float width, float height) =>
        SetRectangle(pos, new Vector2(0f, height / 2f), width, height);

    /// <summary>Appends the entities of the camps in <paramref name="typo"/> that a shape touches.</summary>
    public void _DoCollide(ColliderType what, int typo, List<CollideInfo> Hitted, bool ignoreDead, bool ignoreSelf)
    {
        (_mFlag, colliderType) = (typo, what);
        if (ShapeOf(what) is not { } shape || Owner is not { } owner || !EntityManager.hasInstance)
            return;

        float height = owner.Transform.Position.Y;
        foreach (Creature entity in EntityManager.Instance.Entities.Values)
        {
            if (
                EntityDefines.IsEnemyNotCollidable(
                    owner,
                    entity,
                    typo,
                    ignoreDead,
                    ignoreSelf,
                    height,
                    EntityDefines.SkillCollideHeight
                )
            )
                continue;

            (Vector3 position, float radius) = (entity.Transform.Position, entity.mRadiusForSkillCollision);
            if (
                radius > 0f
                    ? shape.IntersectCircle(position, radius, out float distance)
                    : shape.Intersect(position, out distance)
            )
                Hitted.Add(new CollideInfo(entity, 0f, distance));
        }
    }

    /// <summary>Appends, then sorts the list and cuts it to <paramref name="targetMax"/> entries, when that is above 0.</summary>
    public void DoCollide(
        ColliderType what,
        int typo,
        int sortType,
        List<CollideInfo> Hitted,
        bool ignoreDead,
        bool ignoreSelf,
        int targetMax
    )
    {
        _DoCollide(what, typo, Hitted, ignoreDead, ignoreSelf);
        if (sortType == SortByDistance)
            SortWithTargetFirst(Hitted);
        else if (sortType == SortBySwitchPriority)
        {
            Hitted.Sort(SortCollideInfoCompareSwitchPriority);
            targetMax = Math.Min(targetMax, CountOfTopPriority(Hitted));
        }

        if (targetMax > 0 && Hitted.Count > targetMax)
            Hitted.RemoveRange(targetMax, Hitted.Count - targetMax);
    }

    /// <summary>Tests one creature, of the camps in <see cref="Flag"/>, against a shape as it was last placed.</summary>
    public bool TestCollide(ColliderType what, Creature obj) =>
        what switch
        {
            ColliderType.eCircle => TestCollideCircle(obj),
            ColliderType.eFan => TestCollideFan(obj),
            ColliderType.eRect => TestCollideRect(obj),
            _ => false,
        };

    public bool TestCollideCircle(Creature obj) => TestShape(circle, obj);

    public bool TestCollideFan(Creature obj) => TestShape(fan, obj);

    public bool TestCollideRect(Creature obj) => TestShape(rectangle, obj);

    private bool TestShape(IHitShape? shape, Creature obj) =>
        (obj.Collider2DFlag & _mFlag) != 0
        && shape is not null
        && shape.IntersectCircle(obj.Transform.Position, obj.mRadiusForSkillCollision, out _);

    /// <summary>
    /// Draws the shape of the last query's kind for inspection, as it was last placed. Nothing in the client picks out
    /// a creature to inspect, so whoever looks into one calls this.
    /// </summary>
    public void DrawLastShape()
    {
        switch (colliderType)
        {
            case ColliderType.eCircle:
                circle?.DrawGizmos();
                break;
            case ColliderType.eFan:
                fan?.DrawGizmos();
                break;
            case ColliderType.eRect:
                rectangle?.DrawGizmos();
                break;
        }
    }

    private static int CountOfTopPriority(List<CollideInfo> sorted)
    {
        int count = 0;
        while (count < sorted.Count && sorted[count].entity.GetSwitchPriority() == sorted[0].entity.GetSwitchPriority())
            count++;
        return count;
    }

    private IHitShape? ShapeOf(ColliderType what) =>
        what switch
        {
            ColliderType.eCircle => circle,
            ColliderType.eFan => fan,
            ColliderType.eRect => rectangle,
            _ => null,
        };

    private void SortWithTargetFirst(List<CollideInfo> hits)
    {
        hits.Sort(SortCollideInfoCompareDist);
        for (int index = 0; index < hits.Count; index++)
        {
            CollideInfo hit = hits[index];
            if (hit.entity.Handle != Owner.OrNull()?.CurrentTargetHandle)
                continue;

            hits.RemoveAt(index);
            hits.Insert(0, hit with { distance = 0f });
        }
    }

    /// <summary>An entity that was hit, and the distance that the shape gave for it.</summary>
    public record struct CollideInfo(Creature entity, float angle, float distance);
}
