/*
 * Passes animation requests on to the creature's actor, which does the actual playing. Commands
 * are dropped while there is no actor, and queries answer with fixed fallbacks, so callers need no
 * check of their own. Nothing is queued: a request made before the actor exists is not replayed
 * later.
 */
using CorvidEngine.Animation;

namespace GameLogic;

// Without an actor these do nothing.
public abstract partial class CreatureBase : IAnimatorObject
{
    private const int NormalController = 0;
    private const int BornController = 1;

    /// <summary>Above 0, what a newly loaded body plays in place of idling.</summary>
    public int mDefaultAnimationID;

    public int DefaultAnimID
    {
        get => mDefaultAnimationID;
        set => mDefaultAnimationID = value;
    }
    public Animator? BodyAnimator => actor.OrNull()?.BodyAnimator;
    /// <summary>
    /// The fallback is -1 because 0 is a real id, the one that RunAnimatorIdle plays.
    /// </summary>
    public int CurrentAnimationID => hasActor ? actor.CurrentAnimationID : -1;
    public int CurrentAnimationPose => hasActor ? actor.CurrentAnimationPose : 0;
    /// <summary>
    /// False without an actor, so a missing body does not pass for an idle one.
    /// </summary>
    public bool IsAnimationIdle => hasActor && actor.IsAnimationIdle;

    /// <summary>
    /// Negative ids are ignored, which lets a caller hand on -1 for no animation.
    /// </summary>
    public virtual void RunAnimator(int animationID, bool bLeaveState, float PlaySpeed)
    {
        if (hasActor && animationID >= 0)
            actor.RunAnimator(animationID, bLeaveState, PlaySpeed);
    }

    /// <summary>
    /// Goes through the virtual RunAnimator, so an override of that sees idling too.
    /// </summary>
    public virtual void RunAnimatorIdle() => RunAnimator(0, false, 1f);

    public virtual void StopAnimator() => actor.OrNull()?.StopAnimator();

    public virtual void ResetAnimation() => actor.OrNull()?.ResetAnimation();

    public void SetAnimatorSpeed(float speed) => actor.OrNull()?.SetAnimatorSpeed(speed);

    /// <summary>
    /// Resuming sets the speed to 1, whatever SetAnimatorSpeed had chosen before the pause.
    /// </summary>
    public void PauseAnimator(bool value) => SetAnimatorSpeed(value ? 0f : 1f);

    public void SwitchToBornAnimator() => actor.OrNull()?.SwitchToBornAnimator(BornController);

    public void SwitchToNormalAnimator() => actor.OrNull()?.SwitchToNormalAnimator(NormalController);

    public void SwitchToAnimator(int id, AnimatorCulling culling) => actor.OrNull()?.SwitchToAnimator(id, culling);

    public void SetRuntimeAnimatorController(int id) => actor.OrNull()?.SetRuntimeAnimatorController(id);

    public void SetAnimatorOverrideController(int id) => actor.OrNull()?.SetAnimatorOverrideController(id);

    public void SetAnimationPose(int iPose, bool trigger) => actor.OrNull()?.SetAnimationPose(iPose, trigger, false);

    public void ReplaceAnimationID(int keyID, int valueID) => actor.OrNull()?.ReplaceAnimationID(keyID, valueID);

    public void RemoveAnimationID(int keyID) => actor.OrNull()?.RemoveAnimationID(keyID);

    /// <summary>The effect's handle, or -1.</summary>
    public int PlayEffect(string? hangPoint, int effectID, bool attach) =>
        hasActor ? actor.PlayEffect(hangPoint, effectID, attach) : -1;
}
