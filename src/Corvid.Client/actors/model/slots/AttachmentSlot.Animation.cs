/*
 * Passes animation commands on to the piece's own animator control. OnModelLoaded sets that
 * control only for a part with _needControlAnimator, and TakeOutModel clears it. A command that
 * comes while there is no control is dropped, and the slot keeps no copy to repeat when a model
 * arrives.
 */
using ActorAnimator;

namespace ActorSystem;

public partial class AttachmentSlot
{
    // A piece that drives its own animator is told these directly; the others follow the body's.

    public void SetActorAnimtorPose(int pose) => mActorAnimCtr.OrNull()?.SetAnimationPose(pose);

    public void SetAnimator(int animationID, bool leave, float speed, bool forceChagne) =>
        mActorAnimCtr.OrNull()?.SetAnimationState(animationID, leave, speed, forceChagne);

    public void StopAnimator() => mActorAnimCtr.OrNull()?.StopAnimator();

    public void SetAnimatorSpeed(float value) => mActorAnimCtr.OrNull()?.SetAnimatorSpeed(value);

    public void SetTrigger() => mActorAnimCtr.OrNull()?.SetTrigger();

    public void SetInteger(int animationID) => mActorAnimCtr.OrNull()?.SetInteger(animationID);

    public void SetSpeed(float speed) => mActorAnimCtr.OrNull()?.SetSpeed(speed);

    public void SetRuntimeAnimatorController(int index) => mActorAnimCtr.OrNull()?.SetRuntimeAnimatorController(index);

    public void SetLeave(bool flag) => mActorAnimCtr.OrNull()?.SetLeave(flag);

    public void SetIdle(float idleId) => mActorAnimCtr.OrNull()?.SetIdle(idleId);
}
