using GameLogic;

namespace ActionSystem;

/// <summary>Compares a constant or a global variable, on the left, with one of the creature's attributes.</summary>
[Node(ActionType.EvalCompareEntityAttrToValue)]
public class EvalCompareEntityAttrToValueAction : ComparisonAction
{
    /// <summary>0 takes <see cref="localVar"/> instead.</summary>
    public int globalVarID;
    public long localVar;

    protected virtual Creature? Subject => mCreature;

    protected sealed override int Compare()
    {
        if (Subject.OrNull()?.EntityAttr is not { } attributes)
            return -1;
        return globalVarID != 0
            ? ActionVariable.EvalAttr2Value(dataType, attributes, src_key, globalVarID)
            : ActionVariable.EvalAttr2Number(dataType, attributes, src_key, localVar);
    }
}
