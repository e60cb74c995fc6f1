using ActionSystem;
using ConfigData;

namespace GameLogic;

/// <summary>The condition of a cull rule: an entity type and, optionally, a named condition tree.</summary>
public sealed class EntityAttrConditionEval
{
    private bool _checksOnlyType;
    private ActionEvalManager? _tree;

    public eEntityType m_entityType { get; private set; }

    public void SetEntityType(eEntityType entityType) => m_entityType = entityType;

    /// <summary>Null tests the type alone. A name that is not registered throws.</summary>
    public void SetCondition(string? name)
    {
        _checksOnlyType = name is null;
        if (name is not null)
            _tree = ActionEvalManagerGroup.Instance.GetEvalManager(name);
    }

    public bool Eval(Creature creature) =>
        creature.EntityType == m_entityType && (_checksOnlyType || (_tree is not null && _tree.Eval(creature)));
}
