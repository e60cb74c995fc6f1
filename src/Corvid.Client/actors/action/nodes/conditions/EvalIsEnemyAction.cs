using GameLogic;

namespace ActionSystem;

/// <summary>Asks whether the local player counts the creature as an enemy.</summary>
[Node(ActionType.EvalIsEnemy)]
public sealed class EvalIsEnemyAction : ConditionAction
{
    protected override bool Ask(Creature creature) => ActionVariable.IsEnemy(creature);
}
