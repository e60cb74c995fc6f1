using ConfigData;
using GameLogic;

namespace ActionSystem;

/// <summary>Asks whether the creature is of a kind.</summary>
[Node(ActionType.EvalIsEntityType)]
public sealed class EvalIsEntityTypeAction : ConditionAction
{
    public eEntityType entity_type;

    protected override bool Ask(Creature creature) => creature.EntityType == entity_type;
}
