/*
 * Turns a list lookup into the yes or no that ConditionAction compares with its flag.
 */
using GameLogic;
using static NetWorkUnit.NetWorkProtocolParser;

namespace ActionSystem;

/// <summary>Asks whether a global list holds one of the creature's attributes.</summary>
[Node(ActionType.EvalCompareEntityAttrToList)]
public sealed class EvalCompareEntityAttrToListAction : ConditionAction
{
    public eDataType dataType = eDataType.Int;

    [EntityAttrKey(IsSrc = true)]
    public int src_key;
    public int globalVarID;

    /// <summary>
    /// A creature without attributes counts as a no, so the node then succeeds if flag is false.
    /// </summary>
    protected override bool Ask(Creature creature) =>
        creature.EntityAttr is { } attributes
        && ActionVariable.EvalAttr2List(dataType, attributes, src_key, globalVarID);
}
