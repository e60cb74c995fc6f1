using CorvidEngine.Animation;

/// <summary>Reports the end of an animation when its state is left.</summary>
public sealed class EndAnimationWhenStateExit : ActorStateMachineControllerBase
{
    public override void OnAwake() { }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => ReportEnd(animator);
}
