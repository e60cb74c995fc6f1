/*
 * Parks and reuses creatures in queues keyed by the entity type's number, which each creature
 * carries as its poolID. CreateEntity takes a parked one or builds another. FreeEntity releases at
 * once or puts the creature on a waiting list, which ReleaseWaiting goes through every late frame;
 * both ways end in _FreeEntity, where the poolID decides between destroying and parking.
 */
using System.Collections;
using ConfigData;
using GameLogic;

namespace PoolSystem;

/// <summary>Reuses the entities that the server announces, by entity type. A release can wait for the entity to finish what it is doing, such as dying.</summary>
public sealed class EntityPool : TransformPool<int>
{
    public EntityPoolProp[] mEntityPoolProp = [];

    private static EntityPool? s_Instance;

    private readonly List<EntityDestroy> mEntityDestroyList = [];

    public static EntityPool GetInstance() => s_Instance.OrNull() ?? ContainerObjectPoolManager.GetEntityPool();

    /// <summary>
    /// With no create handler, Spawn returns null on a miss and NewEntity builds the entity; only a
    /// reused one gets OnRespawn.
    /// </summary>
    public static T CreateEntity<T>(int poolID)
        where T : Creature, new() => GetInstance().Spawn<T>(poolID, create: null).OrNull() ?? NewEntity<T>(poolID);

    public static T NewEntity<T>(int poolID)
        where T : Creature, new()
    {
        T entity = new GameObject(typeof(T).Name).AddComponent<T>();
        entity.poolID = poolID;
        return entity;
    }

    /// <summary>Null for a kind that is not pooled.</summary>
    public static Creature? NewEntity(eEntityType type) =>
        type switch
        {
            eEntityType.TYPE_OTHER_PLAYER => NewEntity<OtherPlayer>((int)type),
            eEntityType.TYPE_MONSTER => NewEntity<Monster>((int)type),
            eEntityType.TYPE_PET => NewEntity<OtherPet>((int)type),
            eEntityType.TYPE_OBJ => NewEntity<SceneTrap>((int)type),
            eEntityType.TYPE_DROP_ITEM_CLIENT => NewEntity<DropObject>((int)type),
            eEntityType.TYPE_SUMMON => NewEntity<Summon>((int)type),
            _ => null,
        };

    /// <summary>Releases the creature when its main command has ended, and at the latest after a delay in real time.</summary>
    public static void FreeEntity(Creature creature, float delay)
    {
        if (delay <= 0f || !creature.GameObject.ActiveInHierarchy)
        {
            _FreeEntity(creature);
            return;
        }

        EntityPool pool = GetInstance();
        creature.Transform.Parent = pool.TRPoolTransform;
        pool.mEntityDestroyList.Add(new EntityDestroy(Time.Real + delay, creature));
    }

    public static void _FreeEntity(Creature creature)
    {
        if (!creature.IsAlive())
            return;
        if (creature.poolID == PoolDefines.PoolID_None)
            Destroy(creature.GameObject);
        else
            GetInstance().Despawn(creature);
    }

    /// <summary>
    /// No finite due time reaches infinity, so even creatures still busy with a command are
    /// released; without an instance nothing happens, and none is made.
    /// </summary>
    public static void RemoveAllDelayDestroy() => s_Instance.OrNull()?.ReleaseWaiting(float.PositiveInfinity);

    /// <summary>Builds the stock of each kind, one entity a frame.</summary>
    public void Preload() => StartRoutine(PreloadSteps());

    public void OnPreloadCreature(Creature creature, int poolID, eEntityType type)
    {
        creature.poolID = poolID;
        EntityManager.SpawnPreloadCreature(creature, (int)type);
        _FreeBehaviour(poolID, creature.Transform);
    }

    public override void OnRespawnTransform(Transform node) => node.LocalScale = Vector3.One;

    protected override void OnCreated()
    {
        s_Instance = this;
        base.OnCreated();
        foreach (EntityPoolProp kind in mEntityPoolProp)
        {
            // Made ahead so that the kind's own limits apply; _FreeBehaviour would otherwise
            // create a list with the pool-wide ones. A repeated kind replaces the earlier list.
            PooledTransformList<int> list = freeTransform[(int)kind.entityType] = CreateList((int)kind.entityType);
            list.cullAbove = kind.cullAbove;
            list.cullMaxPerPass = kind.cullMaxPerPass;
        }
    }

    protected override void OnLateFrame() => ReleaseWaiting(Time.Real);

    private IEnumerator PreloadSteps()
    {
        foreach (EntityPoolProp kind in mEntityPoolProp)
        {
            // A kind that NewEntity answers with null ends its loop at once, and the next kind
            // follows.
            for (int built = 0; built < kind.preloadCount && NewEntity(kind.entityType) is { } creature; built++)
            {
                OnPreloadCreature(creature, creature.poolID, kind.entityType);
                yield return null;
            }
        }
    }

    private void ReleaseWaiting(float now)
    {
        // Runs backwards because entries are removed on the way. The index is clamped in case a
        // release shortens the list further: from index 5 with 3 entries left, it goes on at 2.
        for (
            int index = mEntityDestroyList.Count - 1;
            index >= 0;
            index = Math.Min(index, mEntityDestroyList.Count) - 1
        )
        {
            (float duetime, Creature entity) = mEntityDestroyList[index];
            // Waits only while the creature lives, has a main command and is not overdue. A 2
            // second delay set at 10 holds it through 12 at most; an idle creature goes at the
            // next pass.
            if (entity.IsAlive() && entity.RunningMainCommand is not null && duetime >= now)
                continue;
            mEntityDestroyList.RemoveAt(index);
            _FreeEntity(entity);
        }
    }

    private readonly record struct EntityDestroy(float duetime, Creature entity);
}
