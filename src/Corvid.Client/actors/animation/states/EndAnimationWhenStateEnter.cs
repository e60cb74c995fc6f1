using CorvidEngine.Animation;

/// <summary>Reports the end of an animation when its state is entered.</summary>
public sealed class EndAnimationWhenStateEnter : ActorStateMachineControllerBase
{
    public override void OnAwake() { }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => ReportEnd(animator);
}
