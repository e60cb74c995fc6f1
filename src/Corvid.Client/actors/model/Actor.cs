using ActorAnimator;
using ConfigData;

namespace ActorSystem;

/// <summary>
/// The visible body of a creature or a preview: through it they load a body and parts, animate them and ride a mount.
/// Nothing here waits; what is asked before the body has arrived is queued or remembered.
/// </summary>
public partial class Actor : ActorBase
{
    private const float MoveEpsilon = 0.1f;

    private ActorModelBuilder? _modelBuilder;
    private Transform? _modelRoot;
    private eActorPhysicType _actorPhysicType;
    private Quaternion _modelRoot_rotation = Quaternion.Identity;

    /// <summary>Made at first use, so that an actor can be set up on an object that has never been active.</summary>
    public ActorModelBuilder modelBuilder
    {
        get
        {
            if (_modelBuilder is not null)
                return _modelBuilder;
            return _modelBuilder = AddBuilder(modelRoot.GameObject);
        }
        protected set => _modelBuilder = value;
    }

    /// <summary>The child that carries the model. It moves by itself when the actor rides or is knocked up.</summary>
    public Transform modelRoot
    {
        get
        {
            if (_modelRoot is not null)
                return _modelRoot;

            var root = new GameObject("modelRoot");
            root.Transform.SetParent(Transform, keepWorldPose: false);
            _modelRoot_rotation = root.Transform.LocalRotation;
            return _modelRoot = root.Transform;
        }
    }

    public GameObject? mainAsset => modelBuilder.mainAsset;
    public eActorPhysicType ActorPhysicType
    {
        get => _actorPhysicType;
        set => _actorPhysicType = value;
    }

    public bool IsLoadingBody() => modelBuilder.IsLoadingMainBody;

    public bool IsBodyReady() => modelBuilder.isMainSlotReady;

    public AttachmentSlot? GetMainAttach() => modelBuilder.mainSlot;

    public void LoadMainAsset(int id, bool queueLoad)
    {
        if (ActorModelBuilder.GetBodyConfig(id) is { } row)
            LoadMainAsset(row, queueLoad);
        else
            EngineLog.Error($"LoadMainAsset No Config Defined :{id}");
    }

    public virtual void LoadMainAsset(charModelInfo config, bool queueLoad) =>
        modelBuilder.LoadMainAsset(config, queueLoad);

    public void LoadAttachment(eBodyParts part, int id, bool queueLoad) =>
        modelBuilder.LoadAttachment(part, id, queueLoad);

    public void FlushLoadQueue()
    {
        modelBuilder.FlushLoadQueue();
        if (mMountID != 0)
            mMountActor.OrNull()?.FlushLoadQueue();
    }

    public void RemoveAttachment(string key) => modelBuilder.RemoveAttachment(key);

    public int GetAttachmentID(string key) => modelBuilder.GetAttachmentID(key);

    public AttachmentSlot? GetAttachment(eBodyParts part) => modelBuilder.GetAttachment(part);

    public void HideAttachmentPoint(bool hide, string key) => modelBuilder.HideAttachment(hide, key);

    public void HideAllAttachment(bool hide) => modelBuilder.HideAllAttachment(hide);

    public void FilterAttachment(eRenderBody groupid, FilterCallback cb) => modelBuilder.FilterAttachment(groupid, cb);

    public void FilterAttachment(FilterCallback cb) => modelBuilder.FilterAttachment(cb);

    public void FilterAttachment<T>(eRenderBody groupid, T argument, Action<AttachmentSlot, T> visit) =>
        modelBuilder.FilterAttachment(groupid, argument, visit);

    public void SetPreloadExtendAnimations(bool flag) => modelBuilder.SetPreloadExtendAnimations(flag);

    /// <summary>Adopts a body, which need not have come from the builder.</summary>
    public void SetMainAsset(GameObject asset)
    {
        bodyAsset = asset;
        asset.Name = Name;
        actorAnim = asset.GetOrAddComponent<ActorAnimControl>();
        actorAnim.mOnEndOfAnimationDelegate = modelBuilder.OnEndOFAnimation;
    }

    /// <summary>A hard point of the body; those of its parts are not looked at.</summary>
    public Transform? GetAttachmentPoint(string key, bool logError = false) =>
        modelBuilder.GetHardPoint(key, out Transform? point, findAll: false, logError) ? point : null;

    public Transform? FindNode(string name) => modelBuilder.FindNode(name);

    public Transform GetModelRoot() => modelRoot;

    public void SetModelRootPosition(Vector3 pos) => modelRoot.LocalPosition = pos;

    public void SetModelRootScale(Vector3 scale) => modelRoot.LocalScale = scale;

    public void SetModelRootParent(Transform? parent) => modelRoot.SetParent(parent, keepWorldPose: false);

    public void ResetModelRootRotation() => modelRoot.LocalRotation = _modelRoot_rotation;

    public void SetModelRootUnVisible() => modelRoot.GameObject.SetActive(false);

    public bool IsLocationClosedTo(float x, float z) =>
        Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Z), new Vector2(x, z)) < MoveEpsilon;

    public void OnRespawn()
    {
        modelBuilder.SetCallbacks(OnMainAssetLoaded, OnAttachmentLoaded);
        mMountActor.OrNull()?.OnRespawn();
    }

    /// <summary>Gives the body, its parts and the mount back to their pools, and keeps no hold on them.</summary>
    public virtual void OnRecycle()
    {
        ReleaseFollowCamera();
        RecycleMount();
        modelBuilder.SetCallbacks(null, null);
        modelBuilder.OnRecycle();
        modelRoot.GameObject.SetActive(true);
        (bodyAsset, actorAnim, CurrentFaceID) = (null, null, 0);
    }

    protected ActorModelBuilder AddBuilder(GameObject root)
    {
        var builder = root.AddComponent<ActorModelBuilder>();
        builder.SetCallbacks(OnMainAssetLoaded, OnAttachmentLoaded);
        builder.m_rendererLOD = rendererLOD;
        return builder;
    }

    /// <summary>Whether the builder is made with the actor, rather than with its first body.</summary>
    protected virtual bool HasBuilderFromCreation => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        _ = modelRoot;
        if (HasBuilderFromCreation)
            _ = modelBuilder;
    }

    protected override void OnDestroyed() => _modelBuilder.OrNull()?.SetCallbacks(null, null);

    private void OnMainAssetLoaded(AttachmentSlot slot, LoaderResult loadRet)
    {
        slot.SetupSlot(MaskLayer, mCastShadow, mRecvShadow, mEffectQaulity);
        if (loadRet.IsLoadModel() && slot.gameObject is { } body)
        {
            SetMainAsset(body);
            PlayFace();
            modelBuilder.FlushActorAnimtorPose();
            if (mActiveMountActor.IsAlive() && mActiveMountActor.modelBuilder.isMainSlotVaild)
                mActiveMountActor.SetAnimator(ModelAniamtionID, leaving: false);
        }

        // The body's layer has just been given to everything that hangs on it.
        modelBuilder.FilterAttachment(piece => piece.SetupSlot(MaskLayer, mCastShadow, mRecvShadow, mEffectQaulity));
        bodyChangeCallback?.Invoke(slot, loadRet);
    }

    private void OnAttachmentLoaded(AttachmentSlot slot, LoaderResult loadRet)
    {
        slot.SetupSlot(MaskLayer, mCastShadow, mRecvShadow, mEffectQaulity);
        Guard.Each(partChangeCallback, (slot, loadRet), static (call, x) => call(x.Item1, x.Item2));
        if (!loadRet.IsLoadModel() || slot.mActorAnimCtr.OrNull() is not { } control)
            return;

        control.SetRuntimeAnimatorController(modelBuilder.GetRunAnimatorCtrIndex());
        control.SetAnimationPose(modelBuilder.modelPoseMgr.poseID);
        control.SetAnimationState(ModelAniamtionID, false, 1f, forceChange: true);
    }
}
