using CorvidEngine.Animation;

/// <summary>Tells whoever has asked which animation id the animator holds as it leaves a sub-machine.</summary>
public sealed class ActorStateMachineController : StateBehaviour
{
    public delegate void MonoOnStateMachineExit(int stateID);

    public MonoOnStateMachineExit? mMonoOnStateMachineExit { get; set; }

    public static void SetInteger(Animator animator, int value) =>
        ActorStateMachineControllerBase.SetInteger(animator, value);

    public static void SetTrigger(Animator animator, int value) =>
        ActorStateMachineControllerBase.SetStateWithTrigger(animator, value);

    public static void SetState(Animator animator, int stateID, bool leaving) =>
        ActorStateMachineControllerBase.SetState(animator, stateID, leaving);

    public override void OnMachineExit(Animator animator) =>
        mMonoOnStateMachineExit?.Invoke(animator.GetInteger(ActorStateMachineControllerBase.stateIDHash));
}
