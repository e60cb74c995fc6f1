namespace ActionSystem;

/// <summary>Plays an animation on the creature. It fails without a creature, and for a negative id.</summary>
[Node(ActionType.RunAnimator)]
public sealed class RunAnimatorAction : Action
{
    public bool WaitAnimationUtilEnd;
    public bool LeaveToIdle;

    private bool failed;

    public Slot<int> AnimationID => new(this, 0);
    public Slot<float> AnimationSpeed => new(this, 1, preset: NormalSpeed);

    // Boxed once: the slot is made anew at each read, with every cast.
    private static readonly object NormalSpeed = 1f;

    protected override void OnStart()
    {
        failed = AnimationID.Value < 0 || !mCreature.IsAlive();
        if (!failed)
            mCreature.OrNull()?.RunAnimator(AnimationID.Value, LeaveToIdle, AnimationSpeed.Value);
    }

    protected override ActionStatus OnUpdate() =>
        failed
            ? ActionStatus.Failure
            : SuccessOnce(!WaitAnimationUtilEnd || mCreature is not { CurrentAnimationID: > 0 });
}
