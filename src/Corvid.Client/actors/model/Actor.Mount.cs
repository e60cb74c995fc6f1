using Framework;

namespace ActorSystem;

public partial class Actor
{
    private Transform? _mountHP;
    private Vector3 _beforeMountLocalPostion;
    private int _mountPosePriority = -1;

    /// <summary>A second actor on the same object, made for the first mount and kept, with its model, for the next.</summary>
    public Actor? mMountActor { get; private set; }

    public Actor? mountActor => mMountActor;

    /// <summary>The mount while the actor sits on it.</summary>
    public Actor? mActiveMountActor { get; private set; }

    /// <summary>The body id of the mount that was asked for; 0 for none.</summary>
    public int mMountID { get; private set; }

    public bool IsMountGameObjectActive { get; private set; }
    public bool IsShowMount { get; private set; } = true;

    /// <summary>Seats the actor once the mount has loaded. While mounts are hidden or the actor is inactive, only the id is kept.</summary>
    public virtual void Mount(int id, bool queueLoad)
    {
        if (!IsShowMount || !GameObject.ActiveInHierarchy)
        {
            mMountID = id;
            return;
        }
        if (id == 0)
        {
            UnMount(isImmediate: false);
            return;
        }

        if (mMountActor.IsAlive())
        {
            UnMount(isImmediate: false);
            mMountID = id;
            mountSwitchCallBack?.Invoke();
        }
        else
            (mMountID, mMountActor) = (id, CreateMountActor());
        mMountActor.SetRendererEnable(modelBuilder.mIsRenderEnable);
        mMountActor.LoadMainAsset(id, queueLoad);
    }

    /// <summary>The owner's dismount callback is made whatever <paramref name="isImmediate"/> says.</summary>
    public virtual void UnMount(bool isImmediate)
    {
        mMountID = 0;
        _UnMount(isImmediate: false);
    }

    /// <summary>True when a mount came or went because of it.</summary>
    public bool ShowMount(bool show)
    {
        if (IsShowMount == show)
            return false;

        IsShowMount = show;
        if (mMountID == 0)
            return false;

        if (show)
            Mount(mMountID, queueLoad: false);
        else
            _UnMount(isImmediate: false);
        return true;
    }

    public void SetVisible(bool visible)
    {
        ShowMount(visible);
        if (visible && IsOwnerMoving)
            RunAnimator(Run, false, GetSpeed());
    }

    public void showModel(bool show)
    {
        bool wasShown = modelRoot.GameObject.ActiveSelf;
        modelRoot.GameObject.SetActive(show);

        // An animator forgets its state while it is inactive.
        if (show && !wasShown)
            modelBuilder.FlushActorAnimtorPose();
        mActiveMountActor.OrNull()?.showModel(show);
    }

    protected override void OnLateFrame()
    {
        if (_mountHP.IsAlive())
            modelRoot.Position = _mountHP.Position;
    }

    private Actor CreateMountActor()
    {
        var mount = GameObject.AddComponent<Actor>();
        mount.EnableShadow(mCastShadow, mRecvShadow);
        mount.SetBodyLoadCallback(OnMountLoadFinish, null);
        mount.SetLayerMask(MaskLayer);
        return mount;
    }

    private void OnMountLoadFinish(AttachmentSlot slot, LoaderResult loadRet)
    {
        if (!mMountActor.IsAlive())
            return;

        // A rider sits on one seat at a time.
        if (mActiveMountActor.IsAlive())
        {
            if (loadRet.IsLoadModel())
                EngineLog.Error("Not Exit HP_MOUNT!");
            return;
        }

        // The rider may have got off, or been hidden, while the mount was loading.
        if (mMountID == 0 || !IsShowMount)
        {
            mMountActor.SetModelRootUnVisible();
            return;
        }

        // A switch to another coat of the same model changes no model, and the rider, just off, must sit again.
        IsMountGameObjectActive = true;
        MountActor(mMountActor, slot);
    }

    private void MountActor(Actor mount, AttachmentSlot mountBody)
    {
        _mountHP = mount.GetAttachmentPoint(CommonConfigModel.Config?.HP_MOUNT ?? "", logError: true);
        if (!_mountHP.IsAlive())
        {
            EngineLog.Error("Not Exit HP_MOUNT!");
            return;
        }

        mActiveMountActor = mount;
        ModelPoseManager mountPose = mount.modelBuilder.modelPoseMgr;
        _mountPosePriority = mountPose.mCurPriority;
        bool hasNewPose = modelBuilder.modelPoseMgr.AddPose(
            _mountPosePriority,
            mountPose.poseID,
            mountPose.heightOffset
        );

        mount.modelRoot.GameObject.SetActive(true);
        mount.RunAnimator(ModelAniamtionID, false, GetSpeed());
        SetAnimator(ModelAniamtionID == Run ? Run : Stand, leaving: false);
        if (hasNewPose)
            modelBuilder.FlushActorAnimtorPose();

        _beforeMountLocalPostion = modelRoot.LocalPosition;
        mountCallBack?.Invoke(mountBody, LoaderResult.None);
    }

    private void _UnMount(bool isImmediate)
    {
        LeaveSeat();
        if (!mMountActor.IsAlive())
            return;

        SetAnimator(ModelAniamtionID, leaving: false);
        if (unMountCallBack is null || isImmediate)
            mMountActor.SetModelRootUnVisible();
        else
            unMountCallBack();
    }

    private void LeaveSeat()
    {
        (IsMountGameObjectActive, _mountHP) = (false, null);
        if (mActiveMountActor is null)
            return;

        mActiveMountActor = null;
        modelBuilder.RemovePose(_mountPosePriority);
        modelRoot.LocalPosition = _beforeMountLocalPostion;
    }

    private void RecycleMount()
    {
        LeaveSeat();
        (mMountID, IsShowMount) = (0, true);
        mMountActor.OrNull()?.OnRecycle();
    }
}
