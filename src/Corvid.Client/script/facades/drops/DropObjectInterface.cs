using ConfigData;
using CorvidCommon;
using CorvidEngine.Tweening;
using GameLogic;

namespace Framework;

// TODO(facades): the rest of the facade, and the reset of these settings when the engine stops.
/// <summary>Owns the settings of looting, the pick-up messages, and the groups in which a monster's loot flies out.</summary>
public sealed partial class DropObjectInterface : Singleton<DropObjectInterface>
{
    private const float PickupSelectionDelay = 1f;

    private float _lastCollect = float.NegativeInfinity;

    public static float CollectRange { get; set; } = 0.5f;
    public static float CollectCD { get; set; } = 1f;
    public static float NotifyMsgCoolDown { get; set; } = 5f;
    public static bool BagIsMax { get; set; }
    public static bool IsOutSideLoot { get; set; }
    public static bool HasDropObjectPickUp { get; set; }

    /// <summary>The entity types whose loot flies out of them.</summary>
    public static HashSet<eEntityType> MonsterEntityTypes { get; } = [];

    /// <summary>How a looted drop flies: the type of movement, then its parameters.</summary>
    public static List<int> EffectMovement { get; } = [];

    public Ease MonsterDropGroupEase { get; set; } = Ease.OutQuad;
    public float MonsterDropGroupMoveSpeed { get; set; } = 5f;

    /// <summary>Asking while no cool-down runs starts one.</summary>
    public static bool IsCollectCD()
    {
        if (Time.Now - Instance._lastCollect < CollectCD)
            return true;
        Instance._lastCollect = Time.Now;
        return false;
    }

    public static void Request_PickupDropObject(DropObject drop)
    {
        drop.IsSelectable = true;
        drop.TemporaryDisableSelection(PickupSelectionDelay);
        // TODO(facades): send message 1 of system 15 with the drop's handle.
    }

    public static void AddDropObjectGroup(
        long monsterHandle,
        Vector3 position,
        float radius,
        float delay,
        long dropHandle
    )
    {
        // TODO(facades): add the drop to the monster's group, which in time calls its DOInitVisible and DOMonsterDrop.
    }
}
