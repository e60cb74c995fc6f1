using System.Runtime.InteropServices;
using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>The cull manager's rules, and the pass that sorts the entities by distance and lets each rule strike some out.</summary>
public sealed class EntityCullRuleBook
{
    private const int DefaultBudget = 16;

    private readonly List<EntityBlockRule> mBlockRule = [];
    private readonly List<EntityCullRule> mCullRule = [];
    private readonly HashSet<int> mTypeFilter = [];
    private readonly List<int> _sortKeys = [];
    private readonly List<Creature> mToCull = [];

    static EntityCullRuleBook() => Engine.Stopped += () => s_maxUnCullPreUpdate = DefaultBudget;

    /// <summary>A pass shows up to two entities more than this, and the scripts' budgets are tuned to that.</summary>
    public static int s_maxUnCullPreUpdate = DefaultBudget;

    internal readonly Dictionary<eEntityType, EntityAttrConditionEval> m_OnEntityCreateCull = [];
    internal bool blockAllEntities;

    /// <summary>During a pass, the entities that no rule has struck out yet; the nearest is the last.</summary>
    internal readonly List<Creature> mCandidate = [];

    // The spawn check runs the pass on this map, holding the new creature alone.
    private readonly Dictionary<long, Creature> mTemp = [];

    // Reveals of the chosen types wait here and come one per interval, so that bodies load a few at a time. A handle
    // may wait more than once, since each pass queues every hidden candidate that the rules allow.
    internal bool isQueueInitVisible;
    internal float initVisibleInterval = 0.3f;
    internal readonly List<eEntityType> queueVisibleFilterTypes = [];
    private readonly Queue<long> initVisibleQueue = new();
    private float minitVisibleInterval;

    public void AddRule(EntityCullRule rule)
    {
        mCullRule.Add(rule);
        rule.OnRuleAddTo(this);
    }

    public void AddRule(EntityBlockRule rule)
    {
        mBlockRule.Add(rule);
        rule.OnRuleAddTo(this);
    }

    /// <summary>Shows what the rules allow, nearest first, and may hide the rest. The main player's target is always shown.</summary>
    public void ApplyRules(Dictionary<long, Creature> entities, bool cullout)
    {
        if (CheckRules(entities, spawning: false) && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
        {
            Creature? target = player.CurrentTarget;
            if (cullout)
                HideAllBut(target);
            ShowAllowed();
            if (target.IsAlive())
                Show(target);
        }
        EndPass();
    }

    internal bool StartsHidden(Creature creature)
    {
        if (blockAllEntities || m_OnEntityCreateCull.GetValueOrDefault(creature.EntityType)?.Eval(creature) == true)
            return true;

        mTemp[creature.Handle] = creature;
        bool hidden = CheckRules(mTemp, spawning: true) && mToCull.Count > 0;
        mTemp.Clear();
        EndPass();
        return hidden;
    }

    /// <summary>Run every frame: shows the first queued creature that is still registered, once an interval has passed.</summary>
    internal void RevealNext(Dictionary<long, Creature> entities)
    {
        if (initVisibleQueue.Count == 0)
            return;
        minitVisibleInterval += Time.Delta;
        if (minitVisibleInterval < initVisibleInterval)
            return;

        minitVisibleInterval = 0f;
        while (initVisibleQueue.TryDequeue(out long handle))
        {
            if (entities.TryGetValue(handle, out Creature? creature) && creature.IsAlive())
            {
                Show(creature);
                return;
            }
        }
    }

    internal void AddTypeFilter(eEntityType type) => mTypeFilter.Add((int)type);

    /// <summary>Lists a creature for hiding, unless it is hidden already.</summary>
    internal void ToCull(Creature creature)
    {
        if (!creature.IsCulled)
            mToCull.Add(creature);
    }

    internal void ToCull(List<Creature> creatures)
    {
        foreach (Creature creature in creatures)
            ToCull(creature);
    }

    private static void Show(Creature creature) => creature.SetCull(false, blockByLastCull: true, isImmediate: false);

    private void Consider(Creature creature, Creature player)
    {
        if (creature.EntityAttr is not { } attr || !mTypeFilter.Contains(attr.type))
            return;
        mCandidate.Add(creature);
        _sortKeys.Add(-(int)(100f * player.Distance2DSqr(creature)));
    }

    /// <summary>Sorts the candidates among the entities and lets the rules strike some out; false when nothing was checked.</summary>
    /// <param name="spawning">A rule counts on from what it has let stay so far, rather than from none.</param>
    private bool CheckRules(Dictionary<long, Creature> entities, bool spawning)
    {
        EndPass();
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return false;
        foreach (Creature creature in entities.Values)
            Consider(creature, player);
        if (mCandidate.Count == 0)
            return false;

        CollectionsMarshal.AsSpan(_sortKeys).Sort(CollectionsMarshal.AsSpan(mCandidate));
        foreach (EntityBlockRule rule in mBlockRule)
        {
            if (rule.enabled)
                rule.Check(this);
        }
        foreach (EntityCullRule rule in mCullRule)
        {
            rule.m_entityCount = spawning ? rule.m_keptCount : 0;
            if (rule.enabled)
                rule.Check(this);
            rule.m_keptCount = rule.m_entityCount;
        }
        return true;
    }

    private void HideAllBut(Creature? target)
    {
        foreach (Creature creature in mToCull)
        {
            if (!ReferenceEquals(creature, target))
                creature.SetCull(true, blockByLastCull: true, isImmediate: false);
        }
    }

    private void ShowAllowed()
    {
        int shown = 0;
        for (int index = mCandidate.Count - 1; index >= 0; index--)
        {
            Creature creature = mCandidate[index];
            if (!creature.IsCulled)
                continue;
            if (isQueueInitVisible && queueVisibleFilterTypes.Contains(creature.EntityType))
                initVisibleQueue.Enqueue(creature.Handle);
            else
                Show(creature);
            if (shown++ > s_maxUnCullPreUpdate)
                return;
        }
    }

    private void EndPass()
    {
        mCandidate.Clear();
        _sortKeys.Clear();
        mToCull.Clear();
    }
}
