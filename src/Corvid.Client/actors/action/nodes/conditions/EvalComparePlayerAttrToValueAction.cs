using GameState;

namespace ActionSystem;

/// <summary>Compares a constant or a global variable, on the left, with one of the local player's attributes.</summary>
[Node(ActionType.EvalComparePlayerAttrToValue)]
public sealed class EvalComparePlayerAttrToValueAction : ComparisonAction
{
    [EntityAttrKey(IsSrc = true, IsEvalWithPlayer = true)]
    public int src_key;

    /// <summary>0 takes <see cref="localVar"/> instead.</summary>
    public int globalVarID;
    public long localVar;

    protected override int Compare() =>
        EvalCompareEntityAttrToValueAction.CompareAttr(
            PlayerAvatarControl.PlayerAvatar,
            dataType,
            src_key,
            globalVarID,
            localVar
        );
}
