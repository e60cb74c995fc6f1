/*
 * Carries out three server messages of group 0, which remove, walk or teleport an entity.
 * StartEntities registers the handlers with the network manager; each one unpacks its packet
 * through Protocol_0 and then acts on the creature or the EntityManager by handle.
 */
using ConfigData;
using GameLogic;
using NetWorkUnit;
using Protocols;

namespace Framework;

// The server's orders to entities: leave, walk and teleport.
public sealed partial class GameInterface
{
    private static void StartEntities()
    {
        NetworkManager.Instance.Register(0, 5, Recv_RemoveEntity);
        NetworkManager.Instance.Register(0, 9, Recv_EntityMove);
        NetworkManager.Instance.Register(0, 27, Recv_EntityTeleport);
    }

    private static void Recv_RemoveEntity(NetPacket packet)
    {
        Protocol_0.Protocol_5_recv(packet, out long handle);
        // The target is cleared first, while the entity it may point to has not yet been removed.
        EntityManager.Instance.ClearCurrentTarget(handle);
        EntityManager.Instance.RemoveEntity(handle, 0f);
    }

    /// <summary>The bag of an entity that is not made yet keeps the move for it.</summary>
    private static void Recv_EntityMove(NetPacket packet)
    {
        // A creature that exists needs only the destination, turned into metres; a waiting bag
        // takes both ends in the units that were sent.
        Protocol_0.Protocol_9_recv(packet, out long handle, out int fromX, out int fromZ, out int toX, out int toZ);
        if (EntityManager.Instance.FindEntity(handle, out Creature? creature))
            creature.CommandServerWalk(new Vector3(toX, 0f, toZ) / EntityDefines.METER_TO_CMETER, 1, false);
        else
            EntityManager.Instance.FindAttr(handle)?.UpdateMovePosition(fromX, fromZ, toX, toZ);
    }

    private static void Recv_EntityTeleport(NetPacket packet)
    {
        Protocol_0.Protocol_27_recv(
            packet,
            out long handle,
            out ushort id,
            out int x,
            out int z,
            out ushort dir,
            out byte kind
        );
        EntityManager.HandleEntityTeleport(handle, id, x, z, dir, kind);
    }
}
