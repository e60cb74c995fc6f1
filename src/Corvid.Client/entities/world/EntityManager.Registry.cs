using System.Diagnostics.CodeAnalysis;
using ConfigData;
using Framework;
using GameState;
using NetWorkUnit;

namespace GameLogic;

// Entering and leaving, and the operations on all entities, whose callees must neither add nor remove one.
public sealed partial class EntityManager
{
    /// <summary>Raised with the handle of each removed entity, though not by <see cref="KillAllEntities"/>.</summary>
    public OnEntityRemove mOnEntityRemoveEvent { get; } = new();

    public static bool HasEntityOFType(int type)
    {
        foreach (Creature creature in Instance.m_Entities.Values)
        {
            if ((int)creature.EntityType == type)
                return true;
        }
        return false;
    }

    public static bool FindEntityOFTypeAndID(int type, int id, out long handle)
    {
        foreach (Creature creature in Instance.m_Entities.Values)
        {
            if ((int)creature.EntityType == type && creature.EntityAttr?.id == id)
            {
                handle = creature.Handle;
                return true;
            }
        }
        handle = 0;
        return false;
    }

    /// <summary>The first entity met with a configuration id and one of the types. It suits ids that are unique among them.</summary>
    public bool FindEntityTypeID(uint id, IReadOnlySet<eEntityType> types, [NotNullWhen(true)] out Creature? found)
    {
        foreach (Creature creature in m_Entities.Values)
        {
            if (creature.EntityAttr?.id == id && types.Contains(creature.EntityType))
            {
                found = creature;
                return true;
            }
        }
        found = null;
        return false;
    }

    /// <summary>Of the entities with a configuration id, the nearest to a point: the one to pick where many share the id.</summary>
    public bool FindEntityTypeID(
        uint id,
        IReadOnlySet<eEntityType> types,
        Vector3 near,
        [NotNullWhen(true)] out Creature? found
    )
    {
        found = m_Entities
            .Values.Where(creature => creature.EntityAttr?.id == id && types.Contains(creature.EntityType))
            .MinBy(creature => creature.Distance2DSqr(near));
        return found is not null;
    }

    public List<Creature> GetEntitiesByID(uint id, eEntityType type) =>
        [.. m_Entities.Values.Where(creature => creature.EntityType == type && creature.EntityAttr?.id == id)];

    /// <summary>An entity that holds the handle already is removed first, even one whose removal would be put off.</summary>
    public override void AddEntity(long handle, Creature creature)
    {
        if (FindEntity(handle, out Creature? holder) && !ReferenceEquals(holder, creature))
        {
            ForgetDeferredRemovals(handle);
            Unregister(handle, holder, 0f);
        }

        if (creature.EntityType == eEntityType.TYPE_MONSTER && CSGUI.CSGUIDebugBattleStatistics.hasInstance)
            CSGUI.CSGUIDebugBattleStatistics.Instance.RecordSpawnMonster();
        m_Entities[handle] = creature;
        NetPoolManager.Instance().KnownEntities = m_Entities.Count;
        AddToTeleports(creature);
        SceneHistory.Instance.OrNull()?.OnEntityCreated(creature);
        EntityBuffManager.Instance.OrNull()?.OnInitBuff(creature);
        if (creature.EntityAttr is { } attr)
            mEntityAttrs.TryAdd(attr.handle, attr);
        creature.Transform.SetParent(m_entityRoot, keepWorldPose: false);
        creature.entityWorld = this;
    }

    /// <summary>Kills the entity after a delay in seconds. Another player's removal may be put off: see <see cref="CanEntityRemove"/>.</summary>
    public override void RemoveEntity(long handle, float delay)
    {
        if (!FindEntity(handle, out Creature? creature))
            mEntityAttrs.Remove(handle);
        else if (CanEntityRemove(creature))
            Unregister(handle, creature, delay);
    }

    public override void ClearEntities()
    {
        m_OutterAOIEntities.Clear();
        base.ClearEntities();
    }

    /// <summary>Kills and forgets everything at once, without history, removal events or a word to the buff listeners.</summary>
    public void KillAllEntities()
    {
        m_OutterAOIEntities.Clear();
        initVisibleQueue.Clear();

        // The scripts hear of each death, and may answer by removing another entity.
        using var doomed = new ScratchList<Creature>();
        doomed.Items.AddRange(m_Entities.Values);
        foreach (Creature creature in doomed.Items)
        {
            if (creature.IsAlive())
                creature.KillSelfImmediate();
        }

        m_Entities.Clear();
        NetPoolManager.Instance().KnownEntities = 0;
        NetPoolManager.Instance().ForgetRefusedArrivals();
        mEntityAttrs.Clear();
        currentSceneTeleports.Clear();
        mClientEntityMgr.OrNull()?.ForgetAll();
        PlayerAvatarControl.Reset();
    }

    public void KillClientEntity() => mClientEntityMgr.OrNull()?.RemoveAllEntity();

    /// <summary>Takes the entity away as a target from everyone who has it.</summary>
    public void ClearCurrentTarget(long handle)
    {
        foreach (Creature creature in m_Entities.Values)
        {
            if (creature.CurrentTargetHandle == handle)
                creature.SetCurrentTarget(0L, postMessage: true);
        }
    }

    /// <summary>The effect's handle, or -1.</summary>
    public int PlayEffect(long handle, string? hangPoint, int effectID) =>
        FindEntity(handle, out Creature? creature) ? creature.PlayEffect(hangPoint, effectID, attach: true) : -1;

    public void RefreshHUDDisplay(int entityType)
    {
        foreach (Creature creature in m_Entities.Values)
        {
            if ((int)creature.EntityType == entityType)
                creature.RefreshHUDDisplay(fadeout: true);
        }
    }

    public void ResetShadow()
    {
        foreach (Creature creature in m_Entities.Values)
            creature.ReSetupVisible();
    }

    public void FadeoutOthers(long handle)
    {
        foreach ((long other, Creature creature) in m_Entities)
        {
            if (other != handle)
                creature.Fadeout();
        }
    }

    public void FadeinOthers(long handle)
    {
        foreach ((long other, Creature creature) in m_Entities)
        {
            if (other != handle)
                creature.Fadein();
        }
    }

    public override void HandleFlyHit(long sourceHandle, Creature creature, int skillID) =>
        SkillControl.Req_FlyHit(sourceHandle, creature, skillID);

    public void DetectGround()
    {
        foreach (Creature creature in m_Entities.Values)
            creature.DetectGround();
    }

    private void Unregister(long handle, Creature creature, float delay)
    {
        bool alive = creature.IsAlive();
        if (alive)
        {
            RemoveTeleports(creature);
            SceneHistory.Instance.OrNull()?.RecordEntity(creature);
            creature.IsSelectable = false;
            creature.OnRemoveEvent();
        }

        m_Entities.Remove(handle);
        NetPoolManager.Instance().KnownEntities = m_Entities.Count;
        EntityBuffManager.Instance.OrNull()?.OnFiniBuff(creature);
        mOnEntityRemoveEvent.Invoke(handle);
        mEntityAttrs.Remove(handle);

        // Killed last: a pooled creature gives its bag back to the pool, emptied, the moment it dies, and the
        // listeners above may still read the bag.
        if (alive)
            creature.KillSelf(delay);
    }

    public sealed class OnEntityRemove : Signal<long>;
}
