using GameLogic;
using static NetWorkUnit.NetWorkProtocolParser;

namespace ActionSystem;

/// <summary>Compares a constant or a global variable, on the left, with one of the creature's attributes.</summary>
[Node(ActionType.EvalCompareEntityAttrToValue)]
public sealed class EvalCompareEntityAttrToValueAction : ComparisonAction
{
    [EntityAttrKey(IsSrc = true)]
    public int src_key;

    /// <summary>0 takes <see cref="localVar"/> instead.</summary>
    public int globalVarID;
    public long localVar;

    /// <summary>The sign of a creature's attribute against a global variable, or against a constant where that is 0.</summary>
    internal static int CompareAttr(Creature? subject, eDataType dataType, int key, int globalVarID, long localVar)
    {
        if (subject.OrNull()?.EntityAttr is not { } attributes)
            return -1;
        return globalVarID != 0
            ? ActionVariable.EvalAttr2Value(dataType, attributes, key, globalVarID)
            : ActionVariable.EvalAttr2Number(dataType, attributes, key, localVar);
    }

    protected override int Compare() => CompareAttr(mCreature, dataType, src_key, globalVarID, localVar);
}
