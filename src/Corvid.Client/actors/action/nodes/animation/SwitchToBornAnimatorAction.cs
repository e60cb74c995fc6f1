namespace ActionSystem;

/// <summary>
/// Hides the creature from the start of the tree until it is reached, and then shows it with its entrance animator.
/// </summary>
[Node(ActionType.SwitchToBornAnimator)]
public sealed class SwitchToBornAnimatorAction : Action
{
    public override void OnActionRunnerComplete()
    {
        if (!mHasStarted)
            Show(true);
    }

    protected override void OnAwake() => Show(false);

    protected override void OnStart()
    {
        mCreature.OrNull()?.SwitchToBornAnimator();
        Show(true);
    }

    private void Show(bool isShown) => mCreature.OrNull()?.SetRendererEnable(isShown, true, true, true);
}
