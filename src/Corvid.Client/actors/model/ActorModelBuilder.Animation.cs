using ActorAnimator;

namespace ActorSystem;

// The animation id, the speed and the poses are kept here, so that they outlast a change of body.
public sealed partial class ActorModelBuilder
{
    private int _poseID;
    private int _animationID;
    private float _animationSpeed = 1f;
    private int _runAnimatorIndex;
    private bool _hasChildAnimator;
    private Dictionary<string, AttachmentSlot>? _ownAnimatorSlot;

    public ModelPoseManager modelPoseMgr { get; private set; } = new();

    private ActorAnimControl? BodyControl => isMainSlotVaild ? mainSlot.mActorAnimCtr : null;

    public int GetPoseID() => _poseID;

    public int GetAnimationID() => _animationID;

    public float GetSpeed() => _animationSpeed;

    /// <summary>The controller that the model was last switched to, which parts that arrive later take too.</summary>
    public int GetRunAnimatorCtrIndex() => _runAnimatorIndex;

    public void OnEndOFAnimation(int id) => _animationID = Math.Max(id, 0);

    public void SetAnimator(int animationID, bool leave, float speed, bool forceChagne)
    {
        (_animationID, _animationSpeed) = (animationID, speed);
        ForEachControl((animationID, leave, speed, forceChagne), static (control, play) =>
            control.SetAnimationState(play.animationID, play.leave, play.speed, play.forceChagne)
        );
    }

    public void StopAnimator() => ForEachControl(0, static (control, _) => control.StopAnimator());

    public void SetAnimatorSpeed(float value) =>
        ForEachControl(_animationSpeed = value, static (control, speed) => control.SetAnimatorSpeed(speed));

    public void SetSpeed(float speed) =>
        ForEachControl(_animationSpeed = speed, static (control, value) => control.SetSpeed(value));

    public void SetInteger(int animationID) =>
        ForEachControl(animationID, static (control, id) => control.SetInteger(id));

    public void SetLeave(bool flag) => ForEachControl(flag, static (control, leave) => control.SetLeave(leave));

    public void SetTrigger() => ForEachControl(0, static (control, _) => control.SetTrigger());

    public void SetActorIdle(float idleId) => BodyControl.OrNull()?.SetIdle(idleId);

    public void SetRuntimeAnimatorController(int index)
    {
        if (isMainSlotVaild)
            ForEachControl(_runAnimatorIndex = index, static (control, value) =>
                control.SetRuntimeAnimatorController(value)
            );
    }

    /// <summary>Forces a pose or, without <paramref name="customSet"/>, goes back to the one that the parts ask for.</summary>
    public void SetActorAnimtorPose(int pose, bool customSet)
    {
        _poseID = pose;
        if (!isMainSlotVaild)
            return;

        if (customSet)
            modelPoseMgr.SetCustonPose(pose);
        else
            modelPoseMgr.ResetSelectPose();
        _poseID = modelPoseMgr.poseID;
        SendPose();
    }

    /// <summary>Starts the present animation again, in the selected pose.</summary>
    public void FlushActorAnimtorPose()
    {
        SendPose();
        BodyControl.OrNull()?.SetAnimationState(_animationID, false, _animationSpeed, forceChange: false);

        // An animator still holds the id of an animation that has ended, which the trigger alone would play again.
        ForEachControl(_animationID, static (control, id) => control.Retrigger(id));
    }

    internal void AddPose(int priority, int poseID, float heightOffset)
    {
        if (modelPoseMgr.AddPose(priority, poseID, heightOffset))
            FlushActorAnimtorPose();
    }

    internal void RemovePose(int priority)
    {
        if (modelPoseMgr.RemovePose(priority))
            FlushActorAnimtorPose();
    }

    private void SendPose() =>
        ForEachControl(modelPoseMgr.poseID, static (control, pose) => control.SetAnimationPose(pose));

    // The pieces leave their poses registered as they go, so a new life starts with a new pose manager: kept, the
    // manager would hold the pose of a weapon that the next life does not carry.
    private void ResetAnimationState()
    {
        (_poseID, _animationID, _animationSpeed, _runAnimatorIndex) = (0, 0, 1f, 0);
        modelPoseMgr = new ModelPoseManager();
    }

    /// <summary>Enters a part whose model drives its own animator, so that it moves with the body.</summary>
    public void AddAnimatorSlot(AttachmentSlot slot)
    {
        if (slot.BodyPartID == eBodyParts.BODY)
            return;

        (_ownAnimatorSlot ??= [])[slot.BodyPartName] = slot;
        _hasChildAnimator = true;
    }

    public void RemoveAnimatorSlot(AttachmentSlot slot)
    {
        if (_ownAnimatorSlot is null || !_ownAnimatorSlot.Remove(slot.BodyPartName))
            return;
        if (_ownAnimatorSlot.Count == 0)
            _hasChildAnimator = false;
    }

    /// <summary>Visits the animation controls of the body and of the animated parts that are shown; none while the body is not.</summary>
    private void ForEachControl<T>(T argument, Action<ActorAnimControl, T> visit)
    {
        if (!isMainSlotVaild)
            return;

        if (mainSlot.mActorAnimCtr.IsAlive())
            visit(mainSlot.mActorAnimCtr, argument);
        if (!_hasChildAnimator || _ownAnimatorSlot is null)
            return;

        foreach (AttachmentSlot slot in _ownAnimatorSlot.Values)
        {
            if (slot.IsShown && slot.mActorAnimCtr.IsAlive())
                visit(slot.mActorAnimCtr, argument);
        }
    }
}
