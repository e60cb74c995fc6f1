/*
 * Lets callers drive a body's animation by numeric ids, speed and controller swaps without knowing
 * the kind of entity; BodyAnimator may be null.
 */
using CorvidEngine.Animation;

namespace GameLogic;

/// <summary>Something with an animated body.</summary>
public interface IAnimatorObject
{
    Animator? BodyAnimator { get; }
    int CurrentAnimationID { get; }

    void SetAnimatorSpeed(float speed);

    void RunAnimator(int animationID, bool bLeaveState, float PlaySpeed);

    void StopAnimator();

    void SetAnimatorOverrideController(int id);

    void SetRuntimeAnimatorController(int id);

    void ResetAnimation();
}
