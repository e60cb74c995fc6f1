namespace ActionSystem;

/// <summary>Fades the creature in from the start of the tree, and waits for as long again once it is reached.</summary>
[Node(ActionType.FadeInShader)]
public sealed class FadeInShaderAction : Action
{
    private float _timeLeft;

    public Slot<float> Duration => new(this, 0);
    public Slot<float> FadeInTime => new(this, 1);

    protected override void OnAwake()
    {
        _timeLeft = MathF.Max(Duration.Value, FadeInTime.Value);
        mCreature.OrNull()?.stateEffect.EnableFadeIn(_timeLeft, false);
    }

    protected override ActionStatus OnUpdate() => SuccessOnce((_timeLeft -= Time.Delta) < 0f);
}
