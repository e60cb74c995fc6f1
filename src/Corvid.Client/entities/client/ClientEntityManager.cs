using ConfigData;
using GameState;
using NetWorkUnit;

namespace GameLogic;

/// <summary>Makes the NPCs that exist only on this client, and shows each only while the main player is near. It sits on the entity manager's object.</summary>
public sealed class ClientEntityManager : Behaviour
{
    /// <summary>The server never gives out a handle of this range.</summary>
    private const long ClientHandleBase = 0x0007000000000000;

    private static long s_handles = 1;

    private readonly Dictionary<long, ClientEntityAOE> mEntities = [];
    private float mCheckRadiu = 20f;
    private float mVisibleCheckDeltaTime = 0.2f;
    private float mCheckTime;

    public void Init(float chechRadiu, float chechDeltaTime) =>
        (mCheckRadiu, mVisibleCheckDeltaTime) = (chechRadiu, chechDeltaTime);

    /// <summary>The developer clones draw from the same range, so a handle that an entity holds already is passed over.</summary>
    public long GenerateClientHandle()
    {
        long handle;
        do handle = ClientHandleBase + ++s_handles;
        while (EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out _));
        return handle;
    }

    /// <summary>The bag for a new NPC at a place in metres.</summary>
    public monster_attr GenMonsterAttr(string name, int modelID, float x, float y, float dir, uint ID) =>
        new()
        {
            id = checked((int)ID),
            handle = GenerateClientHandle(),
            name = name,
            type = (int)eEntityType.TYPE_CLIENTNPC,
            body = modelID,
            x = (int)(x * EntityDefines.METER_TO_CMETER),
            y = (int)(y * EntityDefines.METER_TO_CMETER),
            dir = (int)dir,
        };

    /// <summary>Gives the NPC's lookup id. A bag that is in use already gives the NPC that has it.</summary>
    public int CreateNPC(monster_attr attr)
    {
        if (EntityManager.Instance.FindEntity(attr.handle, out Creature? existing) && existing.EntityAttr == attr)
            return existing.objectLookupID;

        NPC npc = EntityManager.CreateNPC(attr);
        npc.InitWithAttr(attr);
        EntityManager.SpawnCreature(npc, (int)eEntityType.TYPE_CLIENTNPC, EntityManager.KeepTeam);
        AddEntity(attr.handle, npc);
        return npc.objectLookupID;
    }

    public void AddEntity(long handle, Creature ent)
    {
        ClientEntityAOE area = mEntities[handle] = ent.GameObject.AddComponent<ClientEntityAOE>();
        area.visibleRadiu = mCheckRadiu;
        EntityManager.Instance.AddEntity(handle, ent);
        ent.Transform.SetParent(Transform, keepWorldPose: false);
    }

    public void RemoveEntity(long handle, float delay)
    {
        if (mEntities.Remove(handle))
            EntityManager.Instance.RemoveEntity(handle, delay);
    }

    public void RemoveAllEntity()
    {
        foreach (long handle in mEntities.Keys.ToArray())
            RemoveEntity(handle, 0f);
    }

    internal void ForgetAll() => mEntities.Clear();

    protected override void OnFrame()
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return;
        mCheckTime += Time.Delta;
        if (mCheckTime <= mVisibleCheckDeltaTime)
            return;

        mCheckTime = 0f;
        foreach (ClientEntityAOE area in mEntities.Values)
            area.OrNull()?.CheckPosition(player.GetPosition2D());
    }
}
