using ActionSystem;
using ConfigData;

namespace GameLogic;

/// <summary>The condition of a cull rule: an entity type and, optionally, a named condition tree.</summary>
public sealed class EntityAttrConditionEval
{
    public eEntityType m_entityType;
    public bool m_checkOnlyType;
    public ActionEvalManager? m_EvalMananger;

    public void SetEntityType(eEntityType entityType) => m_entityType = entityType;

    /// <summary>Null tests the type alone. A name that is not registered throws, and no tree is kept.</summary>
    public void SetCondition(string? name)
    {
        if (name is null)
            m_checkOnlyType = true;
        else
            m_EvalMananger = ActionEvalManagerGroup.Instance.GetEvalManager(name).OrNull()
                ?? throw new KeyNotFoundException($"no condition tree is registered as {name}");
    }

    public bool Eval(Creature creature) =>
        creature.EntityType == m_entityType
        && (m_checkOnlyType || (m_EvalMananger is not null && m_EvalMananger.Eval(creature)));
}
