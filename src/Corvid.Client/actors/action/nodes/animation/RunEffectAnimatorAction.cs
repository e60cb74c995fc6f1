namespace ActionSystem;

/// <summary>Sets the animation state of a live effect. It acts when the tree starts, not when it is reached.</summary>
[Node(ActionType.RunEffectAnimator)]
public sealed class RunEffectAnimatorAction : Action
{
    public bool isTrigger;

    public Slot<int> EffectHandle => new(this, 0);
    public Slot<int> AnimationID => new(this, 1);

    protected override void OnAwake() =>
        TreeEffects.Find(EffectHandle.Value).OrNull()?.SetAnimatorState(AnimationID.Value, isTrigger);
}
