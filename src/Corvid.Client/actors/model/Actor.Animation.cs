/*
 * Passes animation commands on to up to three receivers: the model builder, the active mount and
 * the animation control of the adopted body. Playback commands go to the builder and mostly to the
 * mount as well, so that rider and mount stay in step. Culling and the replacement of animations
 * reach the body's control alone. A missing mount or body is skipped without an error, and nothing
 * here keeps the command for later.
 */
using ActorAnimator;
using CorvidEngine.Animation;
using Framework;

namespace ActorSystem;

public partial class Actor
{
    private const int Stand = (int)ActorAnimationID.eStand;
    private const int Run = (int)ActorAnimationID.eRun;

    /// <summary>The animation control of the adopted body.</summary>
    public ActorAnimControl? actorAnim { get; private set; }

    public Animator? BodyAnimator => actorAnim.OrNull()?.ThisAnimator;
    /// <summary>
    /// Falls back to the model builder's ID while there is no body to ask.
    /// </summary>
    public int CurrentAnimationID => actorAnim.OrNull()?.AnimationID ?? ModelAniamtionID;
    public int ModelAniamtionID => modelBuilder.GetAnimationID();
    /// <summary>
    /// An ID of -1 counts as idle too. Without a body the value is null, which matches neither, so
    /// the answer is false.
    /// </summary>
    public bool IsAnimationIdle => actorAnim.OrNull()?.AnimationID is -1 or Stand;
    public int CurrentAnimationPose => modelBuilder.GetPoseID();

    /// <summary>How much higher than usual the model stands in its pose, as when it rides.</summary>
    public float HeightOffset => modelBuilder.modelPoseMgr.heightOffset;

    /// <summary>Plays an animation from its start; a mount that plays it already goes on undisturbed.</summary>
    public void RunAnimator(int animationID, bool leaveState, float speed)
    {
        modelBuilder.SetAnimator(animationID, leaveState, speed, forceChagne: true);
        mActiveMountActor.OrNull()?.SetAnimator(animationID, speed, leaveState, forceChange: false);
    }

    /// <summary>
    /// Goes through RunAnimator, so the animation restarts on the model even if it is already
    /// playing, at speed 1.
    /// </summary>
    public void SetAnimator(int animationID, bool leaving) => RunAnimator(animationID, leaving, 1f);

    /// <summary>
    /// Here the caller's forceChange holds for model and mount alike, whereas RunAnimator forces
    /// the model and never the mount.
    /// </summary>
    public void SetAnimator(int animationID, float speed, bool leave, bool forceChange)
    {
        modelBuilder.SetAnimator(animationID, leave, speed, forceChange);
        mActiveMountActor.OrNull()?.SetAnimator(animationID, speed, leave, forceChange);
    }

    /// <summary>
    /// Does nothing unless a story is playing.
    /// </summary>
    public void RunStoryAnimator(int animationID, bool leaveState, float speed)
    {
        if (StorySystem.Instance.IsPlayStory())
            RunAnimator(animationID, leaveState, speed);
    }

    /// <summary>
    /// Forces standing even while the owner moves, and leaves the mount as it is; ResetAnimator
    /// chooses between running and standing and reaches the mount.
    /// </summary>
    public void ResetAction() => modelBuilder.SetAnimator(Stand, false, 1f, forceChagne: true);

    /// <summary>Goes back to running or standing.</summary>
    public void ResetAnimator() => SetAnimator(IsOwnerMoving || ModelAniamtionID == Run ? Run : Stand, leaving: false);

    public void ResetAnimation() => actorAnim.OrNull()?.ResetAnimation();

    /// <summary>
    /// Stops the model only; an active mount plays on.
    /// </summary>
    public void StopAnimator() => modelBuilder.StopAnimator();

    public float GetSpeed() => modelBuilder.GetSpeed();

    public void SetAnimatorSpeed(float value)
    {
        modelBuilder.SetAnimatorSpeed(value);
        mActiveMountActor.OrNull()?.SetAnimatorSpeed(value);
    }

    public void SetSpeed(float speed)
    {
        modelBuilder.SetSpeed(speed);
        mActiveMountActor.OrNull()?.SetSpeed(speed);
    }

    public void SetInteger(int animationID)
    {
        modelBuilder.SetInteger(animationID);
        mActiveMountActor.OrNull()?.SetInteger(animationID);
    }

    public void SetLeave(bool leave)
    {
        modelBuilder.SetLeave(leave);
        mActiveMountActor.OrNull()?.SetLeave(leave);
    }

    /// <summary>
    /// The pose is set before the trigger fires, so the trigger finds the new pose in place.
    /// Neither reaches the mount.
    /// </summary>
    public void SetAnimationPose(int iPose, bool trigger, bool customSet)
    {
        modelBuilder.SetActorAnimtorPose(iPose, customSet);
        if (trigger)
            modelBuilder.SetTrigger();
    }

    public void ResetAnimationPose() => modelBuilder.FlushActorAnimtorPose();

    public void SetActorIdleId(float id) => modelBuilder.SetActorIdle(id);

    public void SwitchToNormalAnimator(int AnimControlID)
    {
        modelBuilder.SetRuntimeAnimatorController(AnimControlID);
        // Without this, the body would keep the AlwaysAnimate mode that SwitchToBornAnimator gave
        // it.
        actorAnim.OrNull()?.RestoreAnimationCullMode();
    }

    /// <summary>An entrance has to play to its end even when nobody is looking.</summary>
    public void SwitchToBornAnimator(int AnimControlID) =>
        SwitchToAnimator(AnimControlID, AnimatorCulling.AlwaysAnimate);

    /// <summary>
    /// The controller goes to the model builder but the culling mode to the body, so with no body
    /// yet the mode is lost.
    /// </summary>
    public void SwitchToAnimator(int AnimControlID, AnimatorCulling mode)
    {
        modelBuilder.SetRuntimeAnimatorController(AnimControlID);
        SetAnimatorCullingMode(mode);
    }

    public void SetAnimatorCullingMode(AnimatorCulling mode) => actorAnim.OrNull()?.SetAnimationCullMode(mode);

    /// <summary>Switches the controller of the body alone.</summary>
    public void SetRuntimeAnimatorController(int RunTimeCtrlID) =>
        actorAnim.OrNull()?.SetRuntimeAnimatorController(RunTimeCtrlID);

    public void SetAnimatorOverrideController(int AnimControlID) =>
        actorAnim.OrNull()?.SetAnimatorOverrideController(AnimControlID);

    /// <summary>
    /// Call it once the body is there: without one the replacement is dropped. RemoveAnimationID
    /// takes the same key.
    /// </summary>
    public void ReplaceAnimationID(int keyID, int valueID) => actorAnim.OrNull()?.ReplaceAnimationID(keyID, valueID);

    public void RemoveAnimationID(int keyID) => actorAnim.OrNull()?.RemoveAnimationID(keyID);
}
