/*
 * Routes four kinds of buff message, which StartupApplication registers. Adding and removing look
 * for a live creature first and otherwise edit the buff list in the entity's stored attributes;
 * with neither, the message changes nothing. The initial list goes to the main player's avatar
 * alone.
 */
using CorvidCommon;
using GameLogic;
using NetWorkUnit;
using Protocols;
using static GameState.GameplayHelpers;

namespace GameState;

/// <summary>
/// Applies the server's buff messages to creatures, or to the stored records of entities that have none yet. It also
/// hands out the handles of buffs that exist on this client only.
/// </summary>
public sealed class BufferControl : Singleton<BufferControl>, IGameStateListener
{
    public const long BUFF_HANDLE_NONE = 0;

    private const byte BuffSystem = 4;

    /// <summary>
    /// The last handle given out. It is lowered before it is returned, so the first call gives -1
    /// and the second -2, and BUFF_HANDLE_NONE is not handed out. It starts over when the engine
    /// stops.
    /// </summary>
    private static long s_clientBuffHandle = BUFF_HANDLE_NONE;

    static BufferControl() => Engine.Stopped += static () => s_clientBuffHandle = BUFF_HANDLE_NONE;

    /// <summary>Counts down from -1, since the server's handles are positive.</summary>
    public static long GeneraterClientBufferHandle() => --s_clientBuffHandle;

    public void StartupApplication()
    {
        NetworkManager.Instance.Register(BuffSystem, 1, Recv_AddBuffer);
        NetworkManager.Instance.Register(BuffSystem, 2, Recv_DelOneBuffer);
        NetworkManager.Instance.Register(BuffSystem, 3, Recv_DelOneTypeBuffer);
        NetworkManager.Instance.Register(BuffSystem, 4, Recv_InitData);
    }

    private static void Recv_AddBuffer(NetPacket packet)
    {
        Protocol_4.Protocol_1_recv(packet, out long handle, out otherPlayerbufferStruct buff);
        if (FindCreature(handle) is { } creature)
            creature.AddBuffer(buff);
        else
            StoredBuffs(handle)?.Add(buff);
    }

    /// <summary>
    /// Removes a single buff by its handle. In a stored list the first match goes, and the list
    /// stays as it is when nothing matches.
    /// </summary>
    private static void Recv_DelOneBuffer(NetPacket packet)
    {
        Protocol_4.Protocol_2_recv(packet, out long handle, out long buffHandle);
        if (FindCreature(handle) is { } creature)
        {
            creature.RemoveBuffer(buffHandle);
            creature.RevisitBuffer();
        }
        else if (StoredBuffs(handle) is { } buffs && buffs.Find(buff => buff.buff_handle == buffHandle) is { } found)
            buffs.Remove(found);
    }

    /// <summary>
    /// A stored buff is matched through its id, whose configuration gives the type. An id without
    /// configuration gives null, which equals no type, so that buff stays in the list.
    /// </summary>
    private static void Recv_DelOneTypeBuffer(NetPacket packet)
    {
        Protocol_4.Protocol_3_recv(packet, out long handle, out byte type);
        EngineLog.Info($"Recv_DelOneTypeBuffer====>>>>>>>>>>eHandle:{handle} bufferType:{type}");
        if (FindCreature(handle) is { } creature)
        {
            creature.RemoveOneTypeBuffer(type);
            creature.RevisitBuffer();
        }
        else
            StoredBuffs(handle)?.RemoveAll(buff => BufferModel.Instance().GetBuffer(buff.id)?.buffType == type);
    }

    /// <summary>
    /// The packet's first value is ignored, and the buffs go to the main player whatever it holds.
    /// Without an avatar they are skipped, not stored.
    /// </summary>
    private static void Recv_InitData(NetPacket packet)
    {
        Protocol_4.Protocol_4_recv(packet, out _, out List<otherPlayerbufferStruct> buffs);
        foreach (otherPlayerbufferStruct buff in buffs)
            PlayerAvatarControl.PlayerAvatar.OrNull()?.AddBuffer(buff);
    }

    private static List<otherPlayerbufferStruct>? StoredBuffs(long handle) =>
        EntityManager.Instance.FindAttr(handle)?.buffs;
}
