using CorvidEngine.Animation;

/// <summary>Passes the state changes of an effect's animator on to the effect's controller.</summary>
public sealed class EffectStateMachineBehaviour : StateBehaviour
{
    public delegate void OnStateMachineStateChange(Animator animator, AnimatorStateInfo stateInfo);

    public OnStateMachineStateChange? mOnStateEnter { get; set; }
    public OnStateMachineStateChange? mOnStateLeave { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        mOnStateEnter?.Invoke(animator, state);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        mOnStateLeave?.Invoke(animator, state);
}
