/*
 * Turns server messages about the player and other entities into changes on them.
 * StartupApplicationNetwork ties each pair of group and message number to a handler, which reads
 * the packet and, where it concerns one entity, finds it by handle. Attribute changes for a handle
 * take two paths: to the entity's own bag, and to a separate watch that AddEntityEventListener may
 * have put in EntityEventListeners. The two requests to the server at the top only send.
 */
using ConfigData;
using CorvidEngine.Events;
using GameCore;
using GameLogic;
using GameState;
using GameState.Command;
using NetWorkUnit;
using Protocols;
using static Protocols.Protocol_0;

namespace Framework;

// The server's orders to the entities in view. Positions are in centimetres, and an unknown handle changes nothing.
public sealed partial class GameInterface
{
    // Up to this many metres, the server's idea of a position is no reason to stop walking or to move a corpse.
    private const float SmallCorrection = 2f;

    /// <summary>
    /// Watches by entity handle. Each value is a bag of its own that takes in changes and raises
    /// events, apart from the entity's real bag, so a handle can be watched before its entity
    /// exists. Recv_RemoveEntity leaves the entry in place; RemoveEntityEventListener takes it out.
    /// </summary>
    private readonly Dictionary<long, entity_attr> EntityEventListeners = [];

    private static EntityManager Entities => EntityManager.Instance;

    public static void Req_TransferToServer() => Protocol_14_send();

    public static void Req_JumpToServer(int teleportId) => Protocol_27_send(teleportId);

    /// <summary>Watches the attribute changes that arrive for a handle. Kind 0 is a player. The callbacks get the id, the new value and the old.</summary>
    /// <returns>Whether the handle is watched from now on; a handle that is already watched keeps its first watch.</returns>
    public static bool AddEntityEventListener(
        long handle,
        int kind,
        Listener<int, int, int>? onInt,
        Listener<int, uint, uint>? onUInt,
        Listener<int, long, long>? onLong,
        Listener<int, ulong, ulong>? onULong
    )
    {
        Dictionary<long, entity_attr> listeners = Instance().EntityEventListeners;
        // Add would throw on a handle that is already there. To replace the callbacks, a caller
        // has to remove the old watch first.
        if (listeners.ContainsKey(handle))
        {
            EngineLog.Warning("AddEntityEventListener already listenered call remove first");
            return false;
        }

        // The type lookup has to match the kind of entity whose changes will arrive: kind 0 takes
        // "actor", and any other number, such as 2, takes "monster".
        var watch = new entity_attr
        {
            typelookup = NetWorkProtocolParser.Instance().netWorkProtocolInfo.attrstruct_typelookup[
                kind == 0 ? "actor" : "monster"
            ],
        };
        listeners.Add(handle, watch);

        Listen(watch.OnIntChangeEvent, onInt);
        Listen(watch.OnUIntChangeEvent, onUInt);
        Listen(watch.OnLongChangeEvent, onLong);
        Listen(watch.OnUlongChangeEvent, onULong);
        return true;

        // A null callback leaves its event without a listener, so callers pass only the value
        // types they care about.
        static void Listen<T>(Signal<int, T, T> change, Listener<int, T, T>? callback)
        {
            if (callback is not null)
                change.AddListener(callback.As<Action<int, T, T>>());
        }
    }

    /// <summary>
    /// Does nothing for a handle that is not watched; afterwards the handle can be watched anew.
    /// </summary>
    public static void RemoveEntityEventListener(long handle) => Instance().EntityEventListeners.Remove(handle);

    private static void Recv_PlayerSetPosition(NetPacket packet)
    {
        // ResetLocation takes the coordinates as they were sent, so they do not go through
        // ToMetres.
        Protocol_1_recv(packet, out _, out int x, out int z, out _);
        PlayerAvatarControl.ResetLocation(x, z, stop: true);
    }

    private static void Recv_RemoveEntity(NetPacket packet)
    {
        Protocol_5_recv(packet, out long handle);
        // The target is cleared before the entity is removed, so that the selection does not
        // outlast it.
        Entities.ClearCurrentTarget(handle);
        Entities.RemoveEntity(handle, 0f);
    }

    private static void Recv_PlayerAttributeChanged(NetPacket packet)
    {
        Protocol_7_recv(packet, out byte count, out ProtocolList<attributeStruct> changes);
        // While the model has no attributes, the changes are read and dropped.
        PlayerAvatarModel.Instance().Attributes?.OnAttributeChanged(changes, count);
    }

    private static void Recv_EntityStopMove(NetPacket packet)
    {
        Protocol_8_recv(packet, out long handle, out int x, out int z);
        if (!Entities.FindEntity(handle, out Creature? entity))
            return;

        Vector3 stop = ToMetres(x, z);
        float distance = entity.Distance2D(stop);
        // An entity exactly on the spot gets neither a correction nor a stop.
        if (distance == 0f)
            return;

        // At 1.5 metres off, the main player's location is reset with stop false, and at 3 metres
        // with stop true. Another living creature is stopped at the server's place in both cases,
        // but a dead one only at 3 metres, so a corpse does not shift for a small difference.
        if (entity.EntityType == eEntityType.TYPE_MAIN_PLAYER)
            PlayerAvatarControl.ResetLocation(x, z, stop: distance > SmallCorrection);
        else if (distance > SmallCorrection || !entity.IsDead)
            entity.StopMoveAtXZByServer(stop.X, stop.Z);
    }

    private static void Recv_EntityMove(NetPacket packet)
    {
        Protocol_9_recv(packet, out long handle, out int fromX, out int fromZ, out int x, out int z);
        // A creature in view walks to the destination. One that has only a bag so far keeps both
        // ends of the move there, unconverted; without a bag the move is dropped.
        if (Entities.FindEntity(handle, out Creature? entity))
            entity.CommandServerWalk(ToMetres(x, z), Command.cWalkAnimationID, isDirectional: false);
        else
            Entities.FindAttr(handle)?.UpdateMovePosition(fromX, fromZ, x, z);
    }

    private static void Recv_EntityChangeBZ(NetPacket packet)
    {
        Protocol_15_recv(packet, out long handle, out int value);
        // Other kinds of entity ignore the value, and a monster without a bag skips the
        // assignment.
        if (Entities.FindEntity(handle, out Creature? entity) && entity is Monster)
            entity.EntityAttr?.placeholder0 = value;
    }

    private static void Recv_EntityChangeDir(NetPacket packet)
    {
        Protocol_25_recv(packet, out long handle, out ushort direction);
        if (Entities.FindEntity(handle, out Creature? entity))
            entity.ChangeDir(direction, now: false);
    }

    private static void Recv_EntityTeleport(NetPacket packet)
    {
        Protocol_27_recv(
            packet,
            out long handle,
            out ushort teleport,
            out int x,
            out int z,
            out ushort direction,
            out byte mode
        );
        EntityManager.HandleEntityTeleport(handle, teleport, x, z, direction, mode);
    }

    private static void Recv_EntityDead(NetPacket packet)
    {
        Protocol_35_recv(packet, out long handle, out long killer, out int kick);
        if (!Entities.FindEntity(handle, out Creature? entity))
            return;

        // Movement ends before the death command starts, and idle is not restored because that
        // command takes over at once.
        entity.StopMove(restoreIdle: false, stopTween: true);
        entity.CommandDead(kick != 0, vanish: false, killer);
        SceneHistory.Instance.OrNull()?.OnEntityDead(entity);
        // The target is cleared before the broadcast, so listeners run after the dead entity has
        // been deselected.
        Entities.ClearCurrentTarget(handle);
        MsgDispatcher.SendMessage(GlobalEventType.GAMELOGIC_ENTITY_DEAD_BROACAST, [handle]);
    }

    private static void Recv_ChangeName(NetPacket packet)
    {
        Protocol_40_recv(packet, out long handle, out string name);
        if (!Entities.FindEntity(handle, out Creature? entity))
            return;

        // The entity's own name and the one on its HUD are set separately; changing just one would
        // leave them different.
        entity.EntityName = name;
        entity.SetHUDName(name, fadeout: false);
    }

    /// <summary>
    /// The four reads run from left to right and must keep this order and these widths to match the
    /// message. The first and last values are not used.
    /// </summary>
    private static void Recv_EnterFlowableState(NetPacket packet)
    {
        (_, long handle, int skill, _) = (packet.ReadInt64(), packet.ReadInt64(), packet.ReadInt(), packet.ReadInt());
        if (!Entities.FindEntity(handle, out Creature? entity))
            return;

        FlowReactCommand command = FlowReactCommand.Create();
        command.Init(entity, -1, 0, skill);
        entity.RunCommand(command);
    }

    // The scripts get the awards when their protocol description names the message; otherwise only the count is logged.
    private static void Recv_AwardList(NetPacket packet) => Protocol_20.Protocol_15_recv(packet, out _, out _, out _);

    /// <summary>
    /// The messages carry only ground coordinates, so the height is 0.
    /// </summary>
    private static Vector3 ToMetres(int x, int z) => new(x / METER_TO_CMETER, 0f, z / METER_TO_CMETER);

    /// <summary>
    /// Each handler must unpack the message it is registered for: 0 and 9 go with Protocol_9_recv
    /// of group 0. It is an instance method because Recv_NPCAttributeChanged needs this object's
    /// EntityEventListeners.
    /// </summary>
    private void StartupApplicationNetwork()
    {
        NetworkManager network = NetworkManager.Instance;
        network.Register(0, 1, Recv_PlayerSetPosition);
        network.Register(0, 5, Recv_RemoveEntity);
        network.Register(0, 6, Recv_NPCAttributeChanged);
        network.Register(0, 7, Recv_PlayerAttributeChanged);
        network.Register(0, 8, Recv_EntityStopMove);
        network.Register(0, 9, Recv_EntityMove);
        network.Register(0, 15, Recv_EntityChangeBZ);
        network.Register(0, 25, Recv_EntityChangeDir);
        network.Register(0, 27, Recv_EntityTeleport);
        network.Register(0, 35, Recv_EntityDead);
        network.Register(0, 40, Recv_ChangeName);
        network.Register(26, 12, Recv_EnterFlowableState);
        network.Register(20, 15, Recv_AwardList);
    }

    private void Recv_NPCAttributeChanged(NetPacket packet)
    {
        Protocol_6_recv(packet, out long handle, out byte count, out ProtocolList<attributeStruct> changes);
        // The entity's bag takes the changes before the watch does, so a watch callback that reads
        // the bag finds it already updated. Either may be missing without stopping the other.
        EntityManager.GetAttr(handle)?.OnAttributeChanged(changes, count);
        EntityEventListeners.GetValueOrDefault(handle)?.OnAttributeChanged(changes, count);
    }
}
