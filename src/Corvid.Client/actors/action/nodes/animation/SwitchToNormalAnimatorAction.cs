namespace ActionSystem;

/// <summary>Gives the creature its usual animator back after its entrance.</summary>
[Node(ActionType.SwitchToNormalAnimator)]
public sealed class SwitchToNormalAnimatorAction : Action
{
    protected override void OnStart() => mCreature.OrNull()?.SwitchToNormalAnimator();
}
