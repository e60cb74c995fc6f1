namespace ActionSystem;

/// <summary>Fades the creature in from the start of the tree, and waits for as long again once it is reached.</summary>
[Node(ActionType.FadeInShader)]
public sealed class FadeInShaderAction : Action
{
    private float mRuntimeDuration;
    private float mTimePass;

    public Slot<float> Duration => new(this, 0);
    public Slot<float> FadeInTime => new(this, 1);

    protected override void OnAwake()
    {
        (mRuntimeDuration, mTimePass) = (MathF.Max(Duration.Value, FadeInTime.Value), 0f);
        mCreature.OrNull()?.stateEffect.EnableFadeIn(mRuntimeDuration, false);
    }

    protected override ActionStatus OnUpdate() => SuccessOnce((mTimePass += Time.Delta) > mRuntimeDuration);
}
