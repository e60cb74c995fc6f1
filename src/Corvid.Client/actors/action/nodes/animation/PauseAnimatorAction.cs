namespace ActionSystem;

/// <summary>Freezes the creature's animation or lets it go on. The end of the tree does not undo it.</summary>
[Node(ActionType.PauseAnimator)]
public sealed class PauseAnimatorAction : Action
{
    public bool IsPause;

    protected override void OnStart() => mCreature.OrNull()?.PauseAnimator(IsPause);
}
