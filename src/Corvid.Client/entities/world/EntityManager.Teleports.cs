/*
 * Carries out the teleports that the server orders, and tracks which teleport points of the map
 * have a teleport entity standing on them. HandleEntityTeleport wraps an order in a TeleportOrder,
 * tries a skill action or a point's behaviour, and otherwise places the creature directly through
 * DOTeleportImmediate. The tracked rows follow the registry: entities add theirs on entering and
 * take it out on leaving, both matched by position in TeleportRowOf. Until bInitTeleports is set,
 * the queries rebuild the rows from all entities first.
 */
using ConfigData;
using GameState;
using NetWorkUnit;
using SceneMap;
using SceneSystem.CameraSystem;

namespace GameLogic;

// The server's teleports, and the teleport points that stand in the map.
public sealed partial class EntityManager
{
    private const byte SkillTeleport = 0;
    private const byte SkillTeleportWithHit = 2;
    private const byte TeleportWithCameraReset = 3;
    /// <summary>
    /// A squared distance, so an entity matches a row up to about 1.41 units from its point.
    /// </summary>
    private const float TeleportMatchSqr = 2f;

    private readonly List<teleportconfig> currentSceneTeleports = [];
    /// <summary>
    /// Turns true once a teleport entity has been compared with at least one map row. Entities that
    /// arrive before there are rows match nothing and leave it false, so a later query tries them
    /// again.
    /// </summary>
    private bool bInitTeleports;

    /// <summary>The id names a skill action or a teleport point, as the kind says; x and z are in centimetres.</summary>
    public static void HandleEntityTeleport(long handle, ushort id, int x, int z, ushort dir, byte kind)
    {
        if (!Instance.FindEntity(handle, out Creature? creature))
            return;
        // The flag is used up here: it swallows one order, and the next is carried out again.
        if (creature.IsSendJumpActively)
        {
            creature.IsSendJumpActively = false;
            return;
        }

        var order = new TeleportOrder(
            creature,
            id,
            x * EntityDefines.CMETER_TO_METER,
            z * EntityDefines.CMETER_TO_METER,
            dir
        );
        // This path plays no behaviour and leaves before the camera reset.
        if (EntityCullManager.IgnoreSkillNetPacket)
        {
            order.PlaceAtOnce();
            return;
        }

        creature.StopMove(restoreIdle: false, stopTween: true);
        bool bySkill = kind is SkillTeleport or SkillTeleportWithHit;
        // An id of 0 names nothing, so both attempts are skipped. True means that the order is
        // done; the camera reset below is thus reached only by orders that fall through to direct
        // placement.
        if (id != 0 && (bySkill ? TeleportBySkill(order, kind == SkillTeleportWithHit) : TeleportByPoint(order)))
            return;

        order.PlaceAtOnce();
        if (kind == TeleportWithCameraReset)
            MapCameraLocator.ResetCameraPositionNow();
    }

    /// <summary>Places a creature in metres; a negative direction keeps its facing. A player whose removal was put off is removed instead.</summary>
    public static void DOTeleportImmediate(Creature creature, int dir, float x, float z)
    {
        if (hasInstance && Instance.OnTeleportFinish(creature.Handle))
            return;

        // Brackets the turn and the move; the matching call at the end must be reached, or the
        // condition stays on.
        creature.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, true);
        if (dir >= 0)
            creature.ChangeDir(dir, now: true);
        creature.StopMoveAtXZByServer(x, z);
        creature.SetAbnormalCondition(eAbnormalConditions.eTeleported, false, true);
    }

    public void AddToTeleports(Creature creature)
    {
        if (TeleportRowOf(creature) is { } row)
            currentSceneTeleports.Add(row);
    }

    public void RemoveTeleports(Creature creature)
    {
        // The row is found again from the creature's position, so this must run before the
        // creature moves or dies. One occurrence is removed: if two entities stand on a point, it
        // stays in use until both have left.
        if (TeleportRowOf(creature) is { } row)
            currentSceneTeleports.Remove(row);
    }

    public void InitTelports()
    {
        // Without this, a rebuild would list rows twice, and one removal would no longer free a
        // point.
        currentSceneTeleports.Clear();
        foreach (Creature creature in m_Entities.Values)
            AddToTeleports(creature);
    }

    /// <summary>It is the squared distance that must be below both limits; the rows are tuned to that.</summary>
    public teleportconfig? IsStandInTeleport(int x, int z, int distance, out teleportconfig? row)
    {
        if (!bInitTeleports)
            InitTelports();
        foreach (teleportconfig point in currentSceneTeleports)
        {
            // With a distance of 9 and a clientRange of 4, an offset of (1, 1) gives 2 and counts,
            // while (2, 1) gives 5 and fails the second limit. The first row that fits wins, not
            // the nearest.
            float squared = new Vector2(x - point.posx, z - point.posy).SqrMagnitude;
            if (squared < distance && squared < point.clientRange)
                return row = point;
        }
        return row = null;
    }

    /// <summary>Whether a teleport entity of the server stands on the row's point, so that players can take it.</summary>
    public bool IsTeleportInUse(teleportconfig row)
    {
        if (!bInitTeleports)
            InitTelports();
        return currentSceneTeleports.Contains(row);
    }

    private static bool TeleportBySkill(TeleportOrder order, bool withHit)
    {
        // False, for a missing action or one without a target behaviour, makes the caller place
        // the creature directly.
        if (SkillModel.Instance().GetSkillAction(order.Id, warning: false) is not { targetBehavior: > 0 } action)
            return false;

        Creature creature = order.Creature;
        if (!withHit || creature.IsRestats)
            creature.StopMainCommand();
        if (withHit && !creature.IsDead)
            creature.DOHitReactAnimation(false);
        creature.CommandTeleport(order.X, order.Z, order.Id, action.targetBehavior, order.Dir, false);
        return true;
    }

    private static bool TeleportByPoint(TeleportOrder order)
    {
        Creature creature = order.Creature;
        creature.StopMainCommand();
        // A missing actor counts as not ready too. The creature is then placed without a
        // behaviour, and true keeps the caller from placing it again.
        if (creature.actor.OrNull()?.IsBodyReady() != true)
        {
            order.PlaceAtOnce();
            return true;
        }

        bool transformed = creature.EntityAttr is actor_attr { changeModelId: not 0 };
        teleportconfig? row = SceneModel.Instance().Teleportconfig.Get(order.Id);
        if (row is null && !transformed)
            return false;

        // A transformed creature prefers changebehaviorid, sent with id 0, and falls back to the
        // row's ordinary behaviorid. If neither applies, or there is no row, it is placed at once.
        if (transformed && row is { changebehaviorid: not 0 })
            creature.CommandTeleport(order.X, order.Z, 0, row.changebehaviorid, order.Dir, false);
        else if (row is { behaviorid: not 0 })
            creature.CommandTeleport(order.X, order.Z, order.Id, row.behaviorid, order.Dir, true);
        else
            order.PlaceAtOnce();
        return true;
    }

    private teleportconfig? TeleportRowOf(Creature creature)
    {
        if (creature.EntityAttr?.type != (int)eEntityType.TYPE_TELEPORT)
            return null;

        foreach (teleportconfig row in MapManager.Instance.m_teleports)
        {
            // Set inside the loop, so an empty table does not count as initialised.
            bInitTeleports = true;
            if (creature.Distance2DSqr(new Vector3(row.posx, 0f, row.posy)) <= TeleportMatchSqr)
                return row;
        }
        return null;
    }

    /// <summary>
    /// One order with its position already in metres. Dir comes from an unsigned value, so a server
    /// order always sets the facing.
    /// </summary>
    private readonly record struct TeleportOrder(Creature Creature, int Id, float X, float Z, int Dir)
    {
        public void PlaceAtOnce()
        {
            // Stopping a teleport completes it, which may carry out a removal that was put off.
            Creature.StopMainCommand();
            if (!Creature.IsKilled)
                DOTeleportImmediate(Creature, Dir, X, Z);
        }
    }
}
