using CorvidEngine.Animation;

/// <summary>Passes the state changes of an effect's animator on to the effect's controller.</summary>
public sealed class EffectStateMachineBehaviour : StateBehaviour
{
    // Animators here play a single layer, so the layer index is always 0.
    private const int BaseLayer = 0;

    public delegate void OnStateMachineStateChange(Animator animator, AnimatorStateInfo stateInfo, int layerIndex);

    public OnStateMachineStateChange? mOnStateEnter;
    public OnStateMachineStateChange? mOnStateLeave;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        mOnStateEnter?.Invoke(animator, state, BaseLayer);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        mOnStateLeave?.Invoke(animator, state, BaseLayer);
}
