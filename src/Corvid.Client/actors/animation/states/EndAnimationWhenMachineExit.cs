using CorvidEngine.Animation;

/// <summary>Reports the end of an animation when its sub-machine is left.</summary>
public sealed class EndAnimationWhenMachineExit : ActorStateMachineControllerBase
{
    public override void OnAwake() { }

    public override void OnMachineExit(Animator animator) => ReportEnd(animator);
}
