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
    /// <summary>
    /// A bit for each <see cref="eEntityType"/> up to 15 that is recorded. The player's own pet is recorded too: the
    /// damage of a blow that lands after it has gone is still shown as the pet's.
    /// </summary>
    private const int RecordedTypes = 0xF09F;

    public const int m_SkillUseHistoryLookup_MAX = 32;
    public const int m_EntityHistory_MAX = 32;

    /// <summary>Oldest first.</summary>
    public readonly List<SkillUseHistory> m_SkillUseHistoryLookup = [];

    /// <summary>Game time of the next expiry; −1 while none is scheduled.</summary>
    public float m_SkillUseHistoryLookupRemoveTime = -1f;
    public float m_SkillUseHistoryLookupRemoveTimeInterval = 1f;

    /// <summary>Oldest first.</summary>
    public readonly List<EntityHistory> m_EntityHistory = [];
    public float m_EntityHistoryRemoveTime = -1f;
    public float m_EntityHistoryTimeInterval = 5f;

    /// <summary>A source has one record. Its skill is the latest, and its other actions' targets stay.</summary>
    public void SetSkillUseHistory(long srcHandle, int skillID, int actionID, List<long> targets)
    {
        if (UseBy(srcHandle) is { } kept)
        {
            kept.m_skillID = skillID;
            kept.Keep(actionID, targets);
            return;
        }

        SkillUseHistory use = SkillUseHistory._Create();
        (use.m_srcHandle, use.m_skillID) = (srcHandle, skillID);
        use.Keep(actionID, targets);
        Append(
            m_SkillUseHistoryLookup,
            use,
            m_SkillUseHistoryLookup_MAX,
            ref m_SkillUseHistoryLookupRemoveTime,
            m_SkillUseHistoryLookupRemoveTimeInterval
        );
    }

    public List<long>? GetSkillUseHistoryTargets(long srcHandle, int skillID, int actionID) =>
        UseBy(srcHandle) is { } use && use.m_skillID == skillID ? use.m_targets.GetValueOrDefault(actionID) : null;

    /// <summary>Null for a type that is not recorded.</summary>
    public EntityHistory? RecordEntity(Creature creature)
    {
        if (!IsRecorded(creature.EntityType))
            return null;

        EntityHistory record = EntityHistory._Create();
        (record.id, record.handle) = ((uint)(creature.EntityAttr?.id ?? 0), creature.Handle);
        (record.entityType, record.position) = (creature.EntityType, creature.Transform.Position);
        Append(
            m_EntityHistory,
            record,
            m_EntityHistory_MAX,
            ref m_EntityHistoryRemoveTime,
            m_EntityHistoryTimeInterval
        );
        return record;
    }

    public EntityHistory? OnEntityDead(Creature creature) => RecordEntity(creature);

    /// <summary>An entity that is back is no longer history.</summary>
    public void OnEntityCreated(Creature creature)
    {
        for (int index = m_EntityHistory.Count - 1; index >= 0 && IsRecorded(creature.EntityType); index--)
        {
            if (m_EntityHistory[index].handle == creature.Handle)
                Forget(m_EntityHistory, index);
        }
    }

    /// <summary>The newest record of a configuration id among some types.</summary>
    public EntityHistory? GetEntityHistory(uint id, IReadOnlySet<eEntityType> types) =>
        m_EntityHistory.FindLast(record => record.id == id && types.Contains(record.entityType));

    /// <summary><see cref="eEntityType.TYPE_MAX"/> for a handle that has no record.</summary>
    public eEntityType GetEntityHistoryEntityType(long handle) =>
        m_EntityHistory.FindLast(record => record.handle == handle)?.entityType ?? eEntityType.TYPE_MAX;

    /// <summary>The expiry times run on.</summary>
    public void CleanupHistory()
    {
        while (m_SkillUseHistoryLookup.Count > 0)
            Forget(m_SkillUseHistoryLookup, 0);
        while (m_EntityHistory.Count > 0)
            Forget(m_EntityHistory, 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SkillUseHistory.Initialize();
        EntityHistory.Initialize();
    }

    protected override void OnFrame()
    {
        Expire(
            m_SkillUseHistoryLookup,
            ref m_SkillUseHistoryLookupRemoveTime,
            m_SkillUseHistoryLookupRemoveTimeInterval
        );
        Expire(m_EntityHistory, ref m_EntityHistoryRemoveTime, m_EntityHistoryTimeInterval);
    }

    // The first record of a list starts its expiry, which then runs on, also over an empty list.
    private static void Append<T>(List<T> records, T record, int most, ref float removeTime, float interval)
        where T : PoolAbleObject<T>, IRecord, new()
    {
        records.Add(record);
        if (records.Count == 1)
            removeTime = Time.Now + interval;
        if (records.Count > most)
            Forget(records, 0);
    }

    private static void Expire<T>(List<T> records, ref float removeTime, float interval)
        where T : PoolAbleObject<T>, IRecord, new()
    {
        if (removeTime < 0f || Time.Now <= removeTime)
            return;

        removeTime = Time.Now + interval;
        if (records.Count > 0)
            Forget(records, 0);
    }

    private static void Forget<T>(List<T> records, int index)
        where T : PoolAbleObject<T>, IRecord, new()
    {
        T record = records[index];
        records.RemoveAt(index);
        record.Reset();
        PoolAbleObject<T>.Recycle(record);
    }

    private static bool IsRecorded(eEntityType type) =>
        type == eEntityType.TYPE_PLAYER_PET || ((uint)type < 16 && (RecordedTypes & (1 << (int)type)) != 0);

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
    internal interface IRecord
    {
        void Reset();
    }

    public sealed class SkillUseHistory : PoolAbleObject<SkillUseHistory>, IRecord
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

        public void Reset()
        {
            foreach (List<long> targets in m_targets.Values)
                _spareLists.Push(targets);
            m_targets.Clear();
        }
    }

    /// <summary>An entity as it was when it died or left. The record is pooled, so do not keep it.</summary>
    public sealed class EntityHistory : PoolAbleObject<EntityHistory>, IRecord
    {
        /// <summary>Its configuration id.</summary>
        public uint id;
        public long handle;
        public eEntityType entityType;
        public Vector3 position;

        public void Reset() => handle = 0;
    }
}
