using Common;
using ConfigData;
using CorvidCommon;
using GameLogic;

namespace Framework;

/// <summary>
/// Remembers for a moment the entities that have left the scene and what recent skills hit, for the messages that arrive
/// after them. The first scene holds it.
/// </summary>
public sealed class SceneHistory : SharedSingletonBehaviour<SceneHistory>
{
    /// <summary>A bit for each <see cref="eEntityType"/> that is recorded.</summary>
    private const int RecordedTypes = 0xF09F;

    private readonly Memory<SkillUseHistory> m_SkillUseHistoryLookup = new(interval: 1f, static use => use.Forget());
    private readonly Memory<EntityHistory> m_EntityHistory = new(interval: 5f, static entity => entity.handle = 0);

    /// <summary>A source has one record. Its skill is the latest, and its other actions' targets stay.</summary>
    public void SetSkillUseHistory(long srcHandle, int skillID, int actionID, List<long> targets)
    {
        SkillUseHistory use = UseBy(srcHandle) ?? m_SkillUseHistoryLookup.Add();
        (use.m_srcHandle, use.m_skillID) = (srcHandle, skillID);
        use.Keep(actionID, targets);
    }

    public List<long>? GetSkillUseHistoryTargets(long srcHandle, int skillID, int actionID) =>
        UseBy(srcHandle) is { } use && use.m_skillID == skillID ? use.m_targets.GetValueOrDefault(actionID) : null;

    /// <summary>Null for a type that is not recorded.</summary>
    public EntityHistory? RecordEntity(Creature creature)
    {
        if (!IsRecorded(creature.EntityType))
            return null;

        EntityHistory record = m_EntityHistory.Add();
        (record.id, record.handle) = ((uint)(creature.EntityAttr?.id ?? 0), creature.Handle);
        (record.entityType, record.position) = (creature.EntityType, creature.Transform.Position);
        return record;
    }

    public EntityHistory? OnEntityDead(Creature creature) => RecordEntity(creature);

    /// <summary>An entity that is back is no longer history.</summary>
    public void OnEntityCreated(Creature creature)
    {
        for (int index = m_EntityHistory.Count - 1; index >= 0 && IsRecorded(creature.EntityType); index--)
        {
            if (m_EntityHistory[index].handle == creature.Handle)
                m_EntityHistory.Forget(index);
        }
    }

    /// <summary>The newest record of a configuration id among some types.</summary>
    public EntityHistory? GetEntityHistory(uint id, IReadOnlySet<eEntityType> types) =>
        m_EntityHistory.FindLast(record => record.id == id && types.Contains(record.entityType));

    /// <summary><see cref="eEntityType.TYPE_MAX"/> for a handle that has no record.</summary>
    public eEntityType GetEntityHistoryEntityType(long handle) =>
        m_EntityHistory.FindLast(record => record.handle == handle)?.entityType ?? eEntityType.TYPE_MAX;

    public void CleanupHistory()
    {
        m_SkillUseHistoryLookup.Clear();
        m_EntityHistory.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SkillUseHistory.Initialize();
        EntityHistory.Initialize();
    }

    protected override void OnFrame()
    {
        m_SkillUseHistoryLookup.Expire();
        m_EntityHistory.Expire();
    }

    private static bool IsRecorded(eEntityType type) => (uint)type < 16 && (RecordedTypes & (1 << (int)type)) != 0;

    private SkillUseHistory? UseBy(long srcHandle)
    {
        foreach (SkillUseHistory use in m_SkillUseHistoryLookup)
        {
            if (use.m_srcHandle == srcHandle)
                return use;
        }
        return null;
    }

    /// <summary>The latest skill of one creature, and the targets of each of its actions.</summary>
    public sealed class SkillUseHistory : PoolAbleObject<SkillUseHistory>
    {
        public readonly Dictionary<int, List<long>> m_targets = [];
        public long m_srcHandle;
        public int m_skillID;

        // Lists of forgotten actions, kept for the next ones: in a fight every monster's blow is recorded.
        private readonly Stack<List<long>> _spareLists = new();

        /// <summary>Keeps a copy of an action's targets: the caller may fill its list again with the next message.</summary>
        public void Keep(int actionID, List<long> targets)
        {
            if (!m_targets.TryGetValue(actionID, out List<long>? kept))
                m_targets[actionID] = kept = _spareLists.Count > 0 ? _spareLists.Pop() : [];
            kept.Clear();
            kept.AddRange(targets);
        }

        public void Forget()
        {
            foreach (List<long> targets in m_targets.Values)
                _spareLists.Push(targets);
            m_targets.Clear();
        }
    }

    /// <summary>An entity as it was when it died or left. The record is pooled, so do not keep it.</summary>
    public sealed class EntityHistory : PoolAbleObject<EntityHistory>
    {
        /// <summary>Its configuration id.</summary>
        public uint id;
        public long handle;
        public eEntityType entityType;
        public Vector3 position;
    }

    /// <summary>Pooled records, oldest first, of which one goes in each interval and whenever there are too many.</summary>
    private sealed class Memory<T>(float interval, Action<T> reset) : List<T>
        where T : PoolAbleObject<T>, new()
    {
        private const int Most = 32;

        private float _nextExpiry = float.PositiveInfinity;

        public T Add()
        {
            if (Count == 0)
                _nextExpiry = Time.Now + interval;
            else if (Count == Most)
                Forget(0);
            Add(PoolAbleObject<T>._Create());
            return this[^1];
        }

        public void Forget(int index)
        {
            reset(this[index]);
            PoolAbleObject<T>.Recycle(this[index]);
            RemoveAt(index);
        }

        public void Expire()
        {
            if (Time.Now <= _nextExpiry)
                return;

            _nextExpiry = Time.Now + interval;
            if (Count > 0)
                Forget(0);
        }
    }
}
