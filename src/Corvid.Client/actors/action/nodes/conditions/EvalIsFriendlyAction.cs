using GameLogic;

namespace ActionSystem;

/// <summary>Asks whether the local player counts the creature as a friend.</summary>
[Node(ActionType.EvalIsFriendly)]
public sealed class EvalIsFriendlyAction : ConditionAction
{
    protected override bool Ask(Creature creature) => ActionVariable.IsFriendly(creature);
}
