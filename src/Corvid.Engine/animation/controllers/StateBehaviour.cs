namespace CorvidEngine.Animation;

/// <summary>
/// Code on a state or a sub-machine; each animator works with a copy of its own. When a transition starts, the old
/// state is exited, then the sub-machines that are left, and then the new state is entered.
/// </summary>
public abstract class StateBehaviour : DataAsset
{
    /// <summary>On a sub-machine, this and <see cref="OnStateExit"/> are called for every state inside it.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnMachineExit(Animator animator) { }

    internal StateBehaviour CopyForAnimator() => Instantiate(this);
}
