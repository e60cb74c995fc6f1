using CorvidEngine.Animation;

namespace UIMotion;

/// <summary>A transition that chooses a state of the animator on its object. A negative id plays nothing.</summary>
public class AnimatorUITransition : UITransition
{
    public int EntryAnimationID;
    public int ExitAnimationID = 1;

    public override void EntryTransition() => RunTransition(EntryAnimationID);

    public override void ExitTransition() => RunTransition(ExitAnimationID);

    public override void StopTransition() => GetComponent<Animator>().OrNull()?.Enabled = false;

    public void RunTransition(int id)
    {
        if (id < 0 || !Enabled || GetComponent<Animator>() is not { } animator)
            return;

        animator.Enabled = true;
        animator.SetInteger("nStateID", id);
    }
}
