using System.Diagnostics.CodeAnalysis;
using ConfigData;
using Framework;

namespace GameLogic;

/// <summary>Asks the server for the closest drop that the creature on its object may loot. The drop facade adds it and switches it.</summary>
public sealed class DropObjectCollector : Behaviour
{
    /// <summary>The base pick-up mask: the query bit of the drops' entity type.</summary>
    public int DropObjectFlag = 1 << (int)eEntityType.TYPE_DROP_ITEM_CLIENT;

    /// <summary>How far the auto-battle goes for a drop.</summary>
    public float DropObject_AIHook_Radius = 10f;
    public bool IsPickupItem = true;
    public bool IsPickupMoney = true;

    /// <summary>By drop type: whether drops of it are picked up by themselves. Every type has a key.</summary>
    public readonly Dictionary<int, bool> autoPickupSetting = [];

    private Creature? mOwner;
    private float NotifyMsgTime;

    /// <summary>The ids of the outfit rows that have a pick-up setting.</summary>
    public enum eDropObjectType
    {
        UnbindingYuanbao = -3,
        BindingYuanbao = -2,
        UnbindingMoney = -1,
        BindingMoney = 0,
        Equipment = 1,
        Item = 2,
        WhiteEquipment = 3,
        GreenEquipment = 4,
        BlueEquipment = 5,
        PurpleEquipment = 6,
        OrangeEquipment = 7,
        RedEquipment = 8,
        Drug = 9,
        Consumables = 10,
        Other = 11,
        Max = 12,
    }

    /// <summary>Changes only a type that has a setting.</summary>
    public void SetAutoPickupSetting(int key, bool value)
    {
        if (autoPickupSetting.ContainsKey(key))
            autoPickupSetting[key] = value;
    }

    public bool LootDropObject()
    {
        if (!mOwner.IsAlive() || mOwner.IsDead || DropObject.sDropObjectCount == 0 || DropObjectInterface.IsCollectCD())
            return false;
        if (!ClosestDropObject(out DropObject? drop, DropObjectInterface.CollectRange))
            return false;
        DropObjectInterface.Request_PickupDropObject(drop);
        return true;
    }

    /// <summary>When there is none, the player is told now and then why some drop, near or far, cannot be looted.</summary>
    public bool ClosestDropObject([NotNullWhen(true)] out DropObject? target, float range)
    {
        target = null;
        if (!IsPickupItem && !IsPickupMoney)
            return false;

        int mask =
            DropObjectFlag
            | (IsPickupMoney ? 0 : EntityDefines.CampDropItemValue)
            | (IsPickupItem ? 0 : EntityDefines.CampDropMoneyValue);
        float best = range * range;
        bool bagIsFull = false;
        int shortestWait = int.MaxValue;
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (
                creature is not DropObject { EntityType: eEntityType.TYPE_DROP_ITEM_CLIENT, mConfig: not null } drop
                || (drop.Collider2DFlag & mask) != mask
                // A type outside the table has no setting, and is picked up.
                || !autoPickupSetting.GetValueOrDefault(drop.DropType, true)
            )
                continue;

            int right = drop.IsCanLoot();
            if (right == 0)
                bagIsFull = true;
            else if (right < 0)
                shortestWait = Math.Min(shortestWait, -right);
            else if ((drop.Transform.Position - Transform.Position).SqrMagnitude is var distance && distance <= best)
                (target, best) = (drop, distance);
        }

        if (
            target is null
            && (bagIsFull || shortestWait != int.MaxValue)
            && Time.Now - NotifyMsgTime > DropObjectInterface.NotifyMsgCoolDown
        )
        {
            NotifyMsgTime = Time.Now;
            GameInterface.SendPlayerNotify(
                bagIsFull ? "背包已经满了无法拾取，请清理背包" : $"该掉落包属于其他玩家，{shortestWait}秒后可拾取"
            );
        }
        return target is not null;
    }

    protected override void OnCreated()
    {
        mOwner = GetComponent<Creature>();
        for (int type = (int)eDropObjectType.UnbindingYuanbao; type < (int)eDropObjectType.Max; type++)
            autoPickupSetting[type] = true;
    }

    protected override void OnFrame() => DropObjectInterface.HasDropObjectPickUp = LootDropObject();
}
