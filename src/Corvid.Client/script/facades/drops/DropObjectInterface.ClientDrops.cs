/*
 * Runs two separate queues of loot that the server does not hand out. Spawn_ClientDropObject,
 * called directly or for a packet, splits an amount into events, and ShowNextClientDrop turns them
 * into objects from the frame update, one at a time. DropLater builds a DropObject after a wait
 * and gives it to AddFakeDropObject, whose routine flies the queued drops to the player and
 * destroys them. Both queues depend on the player's avatar and are emptied when the scene is left.
 */
using System.Collections;
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;
using PoolSystem;

namespace Framework;

// Loot that is only for show: it appears on this client alone and flies to the player by itself.
public sealed partial class DropObjectInterface
{
    private const float MAX_COLLECT_RANGE = 20f;
    private const float ClientDropInterval = 0.1f;
    private const float DefaultClientDropRange = 1.5f;
    /// <summary>
    /// After this many pieces the whole remainder goes out as one more, so a huge count cannot
    /// flood the queue.
    /// </summary>
    private const int MostPieces = 1000;
    private const int NoTeam = -2;

    private readonly Queue<ClientDropEvent> QueueClientDropEvent = [];
    private readonly Queue<DropObject> m_FakeDropObject = [];
    private Routine? m_FakeDropObjectPickCoroutine;
    /// <summary>
    /// True while PickUpFakeDrops is running, so that a second routine is not started on the same
    /// queue.
    /// </summary>
    private bool m_FakeDropObjectCoroutineActive;
    /// <summary>
    /// Time gathered towards the next event. It grows only while events are waiting, so the first
    /// one after a pause also waits out the interval.
    /// </summary>
    private float QueueTimePass;

    internal int WaitingClientDrops => QueueClientDropEvent.Count;

    /// <summary>After a wait, drops an item near the player. The monster and its time of death play no part.</summary>
    public static void Recv_ClientDropObjec_Carges(
        float waitTime,
        long monsterId,
        int id,
        int kind,
        int count,
        float deadTime
    )
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return;

        // The place is fixed before the wait, at most 3 away on either axis, and does not follow
        // the player.
        Vector3 point = player.Transform.Position + new Vector3(GameRandom.Range(-3, 3), 0f, GameRandom.Range(-3, 3));
        Instance.StartRoutine(Instance.DropLater(waitTime, point, id, kind, count));
    }

    /// <summary>Queues a drop that exists on this client alone: soon after, one a second, each flies to the player and goes.</summary>
    public void AddFakeDropObject(DropObject drop)
    {
        m_FakeDropObject.Enqueue(drop);
        // A running routine picks up the new drop by itself, as its loop goes on until the queue
        // is empty.
        if (!m_FakeDropObjectCoroutineActive)
        {
            m_FakeDropObjectCoroutineActive = true;
            m_FakeDropObjectPickCoroutine = StartRoutine(PickUpFakeDrops());
        }
    }

    /// <summary>The monster's row says whether the amount is shown, and in what pieces.</summary>
    public void Spawn_ClientDropObject(float x, float z, int kind, int count, int monsterId, int sceneId, int itemId)
    {
        // LeaveSceneMap switches the frame update off, and the queue is not drained without it.
        Enabled = true;
        // A missing row or list counts as an empty rule: the amount is shown as a single piece.
        List<int> rule = MonsterModel.Instance().GetMonster(monsterId)?.falseDrop ?? [];
        if (rule is [0, ..])
            return;
        // The range is a shared option and not part of the event, so it also holds for events
        // already queued. It is read only from a rule of exactly four numbers.
        if (rule is [1, ..])
            OptionInterface.ClientDropObject_random_range = rule is [_, _, _, int range]
                ? range
                : DefaultClientDropRange;

        // With rule [1, 10, 10] and count 25 the pieces are 10, 10 and 5. A count of 0 gives no
        // event when split, but one event of 0 when it is not.
        foreach (int piece in rule is [1, int least, int bound, ..] ? Split(count, least, bound) : [count])
            QueueClientDropEvent.Enqueue(new(sceneId, x, z, kind, piece, itemId));
    }

    private static IEnumerable<int> Split(int count, int least, int bound)
    {
        for (int pieces = 0; count > 0; pieces++)
        {
            // The lower limit of 1 makes every round use up some of the count, even if least is 0.
            // The upper limit stops the last piece from exceeding what is left, and the loop's
            // count > 0 keeps the two limits in order for Clamp.
            int piece =
                pieces == MostPieces
                    ? count
                    : Math.Clamp(least < bound ? GameRandom.Range(least, bound) : least, 1, count);
            count -= piece;
            yield return piece;
        }
    }

    // The position is that of a tile, in whole metres.
    private void Recv_ClientDropObject(NetPacket packet) =>
        Spawn_ClientDropObject(
            packet.ReadInt() + 0.5f,
            packet.ReadInt() + 0.5f,
            packet.ReadInt(),
            packet.ReadInt(),
            packet.ReadInt(),
            packet.ReadInt(),
            itemId: 0
        );

    private void ShowNextClientDrop()
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
        {
            // With no player to fly to, waiting events are dropped and not kept for later.
            QueueClientDropEvent.Clear();
            return;
        }
        if (QueueClientDropEvent.Count == 0 || (QueueTimePass += Time.Delta) < ClientDropInterval)
            return;

        QueueTimePass = 0f;
        // Taken off before the checks, so an event for another scene or too far away is discarded
        // and not tried again.
        ClientDropEvent drop = QueueClientDropEvent.Dequeue();
        if (
            drop.sceneId == SceneModel.Instance().CurrentSceneConfig?.Scene_id
            && player.Distance2D(drop.x, drop.z) < MAX_COLLECT_RANGE
        )
            EntityStaticPrefabs
                .CreateClientDropObject(drop.itemId)
                .OrNull()
                ?.Spawn(drop.type, drop.count, player, drop.x, drop.z, drop.itemId);
    }

    private IEnumerator DropLater(float seconds, Vector3 point, int id, int kind, int count)
    {
        yield return Wait.Seconds(seconds);
        // The player may have gone during the wait.
        if (!PlayerAvatarControl.HasPlayer)
            yield break;

        // These drops all carry handle 0, so they are tracked by object in the queue and not by
        // handle. The record's y holds the ground axis, Z in the world.
        monster_attr attr = ContainerObjectPoolManager.Instance.Alloc<monster_attr>();
        (attr.id, attr.drop_count, attr.drop_money_id) = (id, count, kind);
        (attr.handle, attr.name, attr.type) = (0, "", (int)eEntityType.TYPE_DROP_ITEM_CLIENT);
        (attr.x, attr.y) = (
            (int)(point.X * GameInterface.METER_TO_CMETER),
            (int)(point.Z * GameInterface.METER_TO_CMETER)
        );
        DropObject drop = EntityManager.CreateDropObject(attr);
        drop.InitWithAttr(attr);
        EntityManager.SpawnCreature(drop, attr.type, NoTeam);
        drop.Transform.SetParent(EntityManager.Instance.entityRoot);
        AddFakeDropObject(drop);
    }

    private IEnumerator PickUpFakeDrops()
    {
        // With the wait in the loop, the first drop flies about 1.5 seconds after the start and
        // the second a second later.
        yield return Yielders.GetWaitForSeconds(0.5f);
        while (m_FakeDropObject.Count > 0 && PlayerAvatarControl.HasPlayer)
        {
            yield return Yielders.GetWaitForSeconds(1f);
            // Taken off only after the wait, so a drop still waiting is in the queue where
            // ClearFakeDrops can find and destroy it.
            DropObject drop = m_FakeDropObject.Dequeue();
            if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
                drop.Project(player, EffectMovement);
            drop.KillSelfImmediate();
        }
        (m_FakeDropObjectCoroutineActive, m_FakeDropObjectPickCoroutine) = (false, null);
    }

    private void ClearFakeDrops()
    {
        // Also ends any DropLater still waiting, so no drop from the old scene turns up later. A
        // stopped routine does not reach its own last line, so the flag is reset by hand; left
        // true, it would keep AddFakeDropObject from starting another.
        StopAllRoutines();
        (m_FakeDropObjectCoroutineActive, m_FakeDropObjectPickCoroutine) = (false, null);
        while (m_FakeDropObject.TryDequeue(out DropObject? drop))
            drop.KillSelfImmediate();
    }

    private void ClearClientDrops()
    {
        QueueClientDropEvent.Clear();
        // Loops over a copy, so a Despawn that changes the collection cannot upset the
        // enumeration.
        foreach (ClientDropObject drop in ClientDropObject.sAliveClientDropObjects.ToArray())
            drop.Despawn();
    }

    private readonly record struct ClientDropEvent(int sceneId, float x, float z, int type, int count, int itemId);
}
