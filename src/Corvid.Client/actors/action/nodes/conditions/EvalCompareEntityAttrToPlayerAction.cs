namespace ActionSystem;

/// <summary>Compares one of the creature's attributes, on the left, with one of the local player's.</summary>
[Node(ActionType.EvalCompareEntityAttrToPlayer)]
public sealed class EvalCompareEntityAttrToPlayerAction : ComparisonAction
{
    [EntityAttrKey(IsSrc = true, IsEvalWithPlayer = true)]
    public int src_key;

    [EntityAttrKey(IsSrc = false, IsEvalWithPlayer = true)]
    public int dst_key;

    protected override int Compare() =>
        mCreature.OrNull()?.EntityAttr is { } attributes
            ? ActionVariable.EvalAttr2Player(dataType, attributes, src_key, dst_key)
            : -1;
}
