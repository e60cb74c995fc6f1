using AStarPathFinder;
using ConfigData;
using CorvidEngine.Collisions;
using Framework;
using GameState;
using Helpers;
using NetWorkUnit;

namespace GameLogic;

/// <summary>An item or a pile of money on the ground, as the server announces it. It is pooled, and does no work in a frame.</summary>
public sealed partial class DropObject : Creature
{
    private const float WalkableWithin = 0.25f;
    private const float FallbackScatter = 0.45f;

    private int _mInteractableDelayFlag;
    private float _mDropTime;
    private bool _isCounted;

    public enum eReasonUnableLoot
    {
        RightBelonging = 0,
        BagMax = 1,
    }

    /// <summary>How many drops are in the world.</summary>
    public static int sDropObjectCount;

    /// <summary>Seconds; nothing reads it.</summary>
    public float ShowEffectdelay = 1.5f;

    /// <summary>Seconds for which a new drop cannot be selected.</summary>
    public float InteractableDelay = 2f;

    public dropobject_outfit_config? mConfig;

    /// <summary>The id of its outfit row.</summary>
    public int DropType => mConfig?.id ?? 0;

    private bool IsMoney => EntityID <= 0;

    public override void SetEntityAttr(entity_attr attr)
    {
        base.SetEntityAttr(attr);
        SetCounted(true);
    }

    public override void InitProperty()
    {
        base.InitProperty();
        ChangeDir(GameRandom.Range(0, 360), now: true);
    }

    public override void InitAIProperty()
    {
        base.InitAIProperty();
        CampValue |= IsMoney ? EntityDefines.CampDropMoneyValue : EntityDefines.CampDropItemValue;
    }

    public override void InitVisible()
    {
        if (EntityAttr is not { } attr)
            return;
        mConfig = IsMoney
            ? CommonConfigModel.GetDropMoneyOutfitConfig(-attr.drop_money_id)
            : CommonConfigModel.GetDropOutfitConfig(attr.id, warn: true);
        if (mConfig is null)
            return;

        InteractableDelay = mConfig.displayTime * EntityDefines.MSEC_TO_SEC;
        _mDropTime = Time.Now;
        if (JoinDropGroup(attr.drop_monster_id, new Vector3(attr.x, 0f, attr.y) * EntityDefines.CMETER_TO_METER))
            return;
        HoldBackSelection();
        DOInitVisible(IsDelayed: false);
    }

    public override void InitFinish()
    {
        base.InitFinish();
        Enabled = false;
    }

    public override void Relocate()
    {
        if (EntityAttr is not { } attr)
            return;
        Vector2 place = Scatter(
            new Vector2(attr.x, attr.y) * EntityDefines.CMETER_TO_METER,
            OptionInterface.DropObject_random_range
        );
        _SetLocationXZ(place.X, place.Y);
    }

    /// <summary>Lays it on the ground, tilted with the slope.</summary>
    public override bool DetectGround() => mIsOnGround && LayOnGround(Transform);

    /// <summary>Flies out of the monster that dropped it.</summary>
    public void DOMonsterDrop(Vector3 position, Vector3 offset)
    {
        SetCollider2DFlag(_mInteractableDelayFlag);
        IsSelectable = true;
        HoldBackSelection();

        Vector3 target = position + offset;
        if (!MapHelper.CanMoveByGridMap(target.X, target.Z))
            (target.X, target.Z) = (
                position.X + GameRandom.Range(-FallbackScatter, FallbackScatter),
                position.Z + GameRandom.Range(-FallbackScatter, FallbackScatter)
            );
        target.Y = GridMap.Instance().GetGroundOr(target.X, target.Z, target.Y);
        _SetLocationXZ(position.X, position.Z);
        StartMoveTween(
            target,
            DropObjectInterface.Instance.MonsterDropGroupEaseEnum,
            DropObjectInterface.Instance.MonsterDropGroupMoveSpeed,
            isOnGround: true
        );
    }

    /// <returns>1 when it may be looted, 0 when the bag is full, or minus the seconds for which it still belongs to another.</returns>
    public int IsCanLoot()
    {
        if (GetRemainingTime() is > 0 and int wait)
            return -wait;
        return !IsMoney && DropObjectInterface.BagIsMax && DropObjectInterface.IsOutSideLoot ? 0 : 1;
    }

    /// <summary>Whole seconds left of the time in which only its owner may loot it.</summary>
    public int GetRemainingTime() =>
        Math.Max(0, Maths.CeilToInt(_mDropTime + (EntityAttr?.drop_timeout ?? 0) - Time.Now));

    public override void OnRemoveEvent()
    {
        SetCounted(false);
        base.OnRemoveEvent();
    }

    /// <summary>A random walkable point within a range of a place, or else the place itself.</summary>
    internal static Vector2 Scatter(Vector2 place, float range)
    {
        if (range <= 0f)
            return place;
        Vector2 moved = place + new Vector2(GameRandom.Range(-range, range), GameRandom.Range(-range, range));
        return MapHelper.CanMove(moved.X, moved.Y, WalkableWithin) ? moved : place;
    }

    internal static bool LayOnGround(Transform node)
    {
        Vector3 position = node.Position;
        if (!GridMap.Instance().DetectGroundRaycastHit(position.X, position.Z, out RaycastHit ground))
            return false;
        node.SetPositionAndRotation(
            position with
            {
                Y = ground.Point.Y,
            },
            Quaternion.FromToRotation(node.Up, ground.Normal) * node.Rotation
        );
        return true;
    }

    private void HoldBackSelection()
    {
        if (InteractableDelay > 0f)
            TemporaryDisableSelection(InteractableDelay);
    }

    /// <summary>While its monster is still there, it waits unseen to fly out of it with the rest of the loot.</summary>
    private bool JoinDropGroup(int monsterID, Vector3 place)
    {
        if (
            monsterID <= 0
            || MonsterModel.Instance().GetMonster(monsterID) is not { dropDelay: > 0 } row
            || !EntityManager.Instance.FindEntityTypeID(
                (uint)monsterID,
                DropObjectInterface.MonsterEntityTypes,
                place,
                out Creature? monster
            )
        )
            return false;

        _mInteractableDelayFlag = Collider2DFlag;
        SetCollider2DFlag(0);
        IsSelectable = false;
        DropObjectInterface.AddDropObjectGroup(
            monster.Handle,
            monster.Transform.Position,
            Monster.RadiusOf(row),
            row.dropDelay * EntityDefines.MSEC_TO_SEC,
            Handle
        );
        return true;
    }

    private void SetCounted(bool counted)
    {
        if (_isCounted != counted)
            sDropObjectCount += counted ? 1 : -1;
        _isCounted = counted;
    }
}
