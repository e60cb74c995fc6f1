using ConfigData;
using CorvidCommon;

namespace GameLogic;

/// <summary>Caps how many entities are shown around the main player, by named rules that the scripts set. It sits on the entity root.</summary>
public sealed class EntityCullManager : SharedSingletonBehaviour<EntityCullManager>
{
    /// <summary>Seconds between two checks, each of which shows what the rules allow.</summary>
    public float mCullCheckInterval = 1f;

    /// <summary>Seconds between two checks that also hide, so that entities at the edge do not flicker.</summary>
    public float mCullOutInterval = 3f;

    private readonly EntityCullRuleBook mRuleBook = new();
    private readonly Dictionary<string, EntityCullRule> m_cullRules = [];
    private readonly Dictionary<string, EntityBlockRule> m_blockRules = [];
    private float mCullCheckTimePass;
    private float mCullOutTimePass;

    static EntityCullManager() => Engine.Stopped += () => mIgnoreSkillNetPacket = false;

    /// <summary>On while the scene sleeps: skills are not shown, and teleports take effect at once.</summary>
    public static bool mIgnoreSkillNetPacket;

    /// <summary>The same switch; teleports read it here.</summary>
    public static bool IgnoreSkillNetPacket
    {
        get => mIgnoreSkillNetPacket;
        set => mIgnoreSkillNetPacket = value;
    }

    private static Dictionary<long, Creature> Entities => EntityManager.Instance.Entities;

    /// <summary>A null condition takes every monster. An unknown one throws, and changes nothing.</summary>
    public void SetMonsterCullRule(string name, bool enabled, int radius, int maxCount, string? cnd)
    {
        EntityAttrConditionEval condition = Condition((int)eEntityType.TYPE_MONSTER, cnd);
        SetCullRule<EntityMonsterCullRule>(name, enabled, radius, maxCount).m_condition = condition;
    }

    public void SetOtherPlayerCullRule(string name, bool enabled, int radius, int maxCount) =>
        SetCullRule<EntityOtherPlayerCullRule>(name, enabled, radius, maxCount);

    public void EnableCullRule(string name, bool enable) => m_cullRules.GetValueOrDefault(name)?.enabled = enable;

    public EntityAttrConditionEval SetBlockRule(string name, int entityType, string? condition)
    {
        EntityAttrConditionEval test = Condition(entityType, condition);
        if (m_blockRules.TryGetValue(name, out EntityBlockRule? rule))
        {
            rule.m_condition = test;
            rule.OnRuleAddTo(mRuleBook);
        }
        else
            mRuleBook.AddRule(m_blockRules[name] = new EntityBlockRule(test));
        return test;
    }

    public void EnableBlockRule(string name, bool enable) => m_blockRules.GetValueOrDefault(name)?.enabled = enable;

    /// <summary>Scripts still call it, and it has no effect.</summary>
    public void SetOtherPlayerBlockRule(string name, bool enabled) { }

    /// <summary>New entities of the type start hidden when the condition holds.</summary>
    public void SetEntityCreateCondition(int entityType, string? condition) =>
        mRuleBook.m_OnEntityCreateCull[(eEntityType)entityType] = Condition(entityType, condition);

    /// <summary>The checks go on showing what the rules allow, unless <see cref="EnabledCull"/> has stopped them.</summary>
    public void SetIsCullAllEntity(bool isCull, bool withShadow)
    {
        foreach (Creature creature in Entities.Values)
        {
            if (!creature.IsAlive())
                continue;
            creature.SetCull(isCull, blockByLastCull: true, isImmediate: true, keepsShadow: !withShadow);
            if (withShadow)
                creature.SetShadowVisible(!isCull);
        }
        mRuleBook.blockAllEntities = isCull;
        if (!isCull)
            mRuleBook.ApplyRules(Entities, cullout: false);
    }

    public void EnabledCull(bool enable) => Enabled = enable;

    /// <summary>One check now, which hides nothing and has a budget of its own; the usual budget then holds again.</summary>
    public void ApplyRules(int uncullCount)
    {
        int budget = EntityCullRuleBook.s_maxUnCullPreUpdate;
        EntityCullRuleBook.s_maxUnCullPreUpdate = uncullCount;
        try
        {
            mRuleBook.ApplyRules(Entities, cullout: false);
        }
        finally
        {
            EntityCullRuleBook.s_maxUnCullPreUpdate = budget;
        }
    }

    public void SetIsQueueCullVisible(bool queue) => mRuleBook.isQueueInitVisible = queue;

    public void SetCullVisibleInterval(float seconds) => mRuleBook.initVisibleInterval = seconds;

    /// <summary>Adds to the entity types that are shown again through the queue.</summary>
    public void SetQueueVisibleFilterTypes(int[] types)
    {
        foreach (int type in types)
            mRuleBook.queueVisibleFilterTypes.Add((eEntityType)type);
    }

    /// <summary>Decides whether a new creature starts hidden.</summary>
    public void ApplyCull(Creature creature)
    {
        OtherCullRules.Instance().CheckRules(creature);
        if (Enabled && mRuleBook.StartsHidden(creature))
            creature.IsCulled = true;
    }

    protected override void OnFrame()
    {
        mCullCheckTimePass += Time.Delta;
        mCullOutTimePass += Time.Delta;
        if (mCullCheckTimePass > mCullCheckInterval)
        {
            mCullCheckTimePass = 0f;
            bool cullout = mCullOutTimePass > mCullOutInterval;
            if (cullout)
                mCullOutTimePass = 0f;
            mRuleBook.ApplyRules(Entities, cullout);
        }
        mRuleBook.RevealNext(Entities);
    }

    private static EntityAttrConditionEval Condition(int entityType, string? name)
    {
        var condition = new EntityAttrConditionEval();
        condition.SetEntityType((eEntityType)entityType);
        condition.SetCondition(name);
        return condition;
    }

    private EntityCullRule SetCullRule<T>(string name, bool enabled, int radius, int maxCount)
        where T : EntityCullRule, new()
    {
        if (!m_cullRules.TryGetValue(name, out EntityCullRule? rule))
            mRuleBook.AddRule(rule = m_cullRules[name] = new T());
        rule.enabled = enabled;
        rule.mRadiusSqr = (float)radius * radius;
        rule.m_entityMax = maxCount;
        return rule;
    }
}
