using GameLogic;

namespace ActionSystem;

/// <summary>Asks whether a global list holds the creature's monster type.</summary>
[Node(ActionType.EvalIsMonsterType)]
public sealed class EvalIsMonsterTypeAction : ConditionAction
{
    public int globalVarID;

    protected override bool Ask(Creature creature) => ActionVariable.IsMonsterType(creature, globalVarID);
}
