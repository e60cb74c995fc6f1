using System.Diagnostics.CodeAnalysis;
using ActorAnimator;
using ConfigData;
using PoolSystem;

namespace ActorSystem;

/// <summary>
/// Holds one piece of an actor, the body or a part, for the model builder. The piece that is shown stays until all of
/// its successor has arrived.
/// </summary>
public partial class AttachmentSlot : AttachmentSlotBase, IHardPointAccessor
{
    public string BodyPartName;
    public eBodyParts BodyPartID;
    public AttachmentBehavior? attachmentBehavior;

    /// <summary>The skin's behaviour; null when there is no skin.</summary>
    public AttachmentBehavior? mMeshAttachmentBehavior;
    public OnAttachmentSlotLoad? FinishCallback;
    public bool mIsRenderEnable = true;
    public bool hasAddPoseConfig;
    public bool m_preloadExtendAnimations;

    /// <summary>Hides every piece as soon as it arrives.</summary>
    public bool isHidden;

    public AttachmentSlot(
        ActorModelBuilder? actorBuilder,
        OnAttachmentSlotLoad? cb,
        eBodyParts partID,
        string name,
        bool isRenderEnable,
        int rendererLayer,
        int rendererLOD,
        bool preloadExtendAnimations
    )
    {
        mModelBuilder = actorBuilder;
        FinishCallback = cb;
        BodyPartID = partID;
        BodyPartName = name;
        mIsRenderEnable = isRenderEnable;
        m_RendererLayer = rendererLayer;
        m_rendererLOD = rendererLOD;
        m_preloadExtendAnimations = preloadExtendAnimations;
    }

    public override GameObject? gameObject => attachmentBehavior.OrNull()?.GameObject;
    public Transform? transform => attachmentBehavior.OrNull()?.Transform;
    public eRenderBody IsRenderBody => ReadyModel.OrNull()?.IsRenderBody ?? eRenderBody.eNone;
    public int PoseID => ReadyModel.OrNull()?.mPoseID ?? 0;
    public float HeightOffset => ReadyModel.OrNull()?.mHeightOffset ?? 0f;
    public string? assetbundleName => attachmentConfig?.GetABName();

    /// <summary>Whether the piece is ready and has not been switched off.</summary>
    internal bool IsShown => ReadyModel.OrNull()?.GameObject.ActiveSelf ?? false;

    private AttachmentBehavior? ReadyModel => IsGameObjectReady ? attachmentBehavior : null;

    /// <summary>What materials and shader values go to: the skin where there is one.</summary>
    private AttachmentBehavior? RendererHolder => mMeshAttachmentBehavior.OrNull() ?? attachmentBehavior;

    public int GetID() => attachmentConfig?.GetID() ?? 0;

    public string? GetHideOther() => attachmentConfig?.GetHideOther();

    public string GetHPName() => attachmentConfig?.GetHPName() ?? "";

    public void SetPreloadExtendAnimations(bool flag) => m_preloadExtendAnimations = flag;

    public virtual bool GetHardPoint(
        string name,
        [NotNullWhen(true)] out Transform? node,
        bool findAll = false,
        bool logError = false
    )
    {
        node = null;
        return ReadyModel.OrNull() is { } model && model.GetHardPoint(name, out node, logError);
    }

    public void BindMeshToBone(IHardPointAccessor boneMap)
    {
        if (!attachmentBehavior.IsAlive())
            return;
        if (!mMeshAttachmentBehavior.IsAlive())
        {
            attachmentBehavior.BindMeshToBone(boneMap);
            return;
        }

        if (BodyPartID == eBodyParts.BODY)
            mMeshAttachmentBehavior.BindMeshToBone(boneMap);
        else
            mMeshAttachmentBehavior.BindMeshToGameObject(boneMap);
        attachmentBehavior.UseRenderersOf(mMeshAttachmentBehavior);
    }

    /// <summary>Applies the row to the piece that has arrived, and makes it ready.</summary>
    public void MarkActive(OnReparent? reparentCallback)
    {
        DestroyEffects();
        if (reparentCallback is not null)
        {
            // The builder moves the other parts onto the new body meanwhile, which asks it for hard points.
            IsGameObjectReady = true;
            reparentCallback(this);
            IsGameObjectReady = false;
        }
        RefreshRendererProperty();
        state = AttachmentState.eActive;
        IsGameObjectReady = true;
    }

    public void MarkHide()
    {
        if (state != AttachmentState.eActive)
            return;

        RefreshRemovePose();
        state = AttachmentState.eHide;
        attachmentBehavior.OrNull()?.SetActiveObj(false);
    }

    public void MarkShow()
    {
        if (state is not (AttachmentState.eHide or AttachmentState.eActive))
            return;

        state = AttachmentState.eActive;
        attachmentBehavior.OrNull()?.SetActiveObj(true);
        RefreshAddPose();
    }

    public void MarkRemoved()
    {
        MarkInActive();
        state = AttachmentState.eNone;
    }

    public void MarkInActive()
    {
        RefreshRemovePose();
        OnDestroy();
        (state, attachmentConfig) = (AttachmentState.eInActive, null);
    }

    /// <summary>Gives everything back. The pose stays registered, since the builder drops its pose manager next.</summary>
    public void OnDestroy()
    {
        DestroyLoaded();
        DestroyEffects();
        IsGameObjectReady = false;
        using var leaving = new ScratchList<PooledAsset>();
        TakeOutModel(leaving.Items);
        Despawn(leaving.Items);
        MarkGhostsDirty();
    }

    // Afterimages keep the renderers that they copy, and must gather them again when a part is swapped or leaves.
    private void MarkGhostsDirty() =>
        mModelBuilder.OrNull()?.GetComponentInParent<EffectGhostMotion>()?.CheckAttachmentDirty(BodyPartID);

    public void RefreshAddPose()
    {
        if (hasAddPoseConfig || attachmentBehavior.OrNull() is not { } model)
            return;

        hasAddPoseConfig = true;
        mModelBuilder.OrNull()?.AddPose(model.mPriority, model.mPoseID, model.mHeightOffset);
    }

    public void RefreshRemovePose()
    {
        if (!hasAddPoseConfig || attachmentBehavior.OrNull() is not { } model)
            return;

        hasAddPoseConfig = false;
        mModelBuilder.OrNull()?.RemovePose(model.mPriority);
    }

    /// <summary>Hangs the piece, with all its hang nodes, under a transform.</summary>
    internal void MoveUnder(Transform parent)
    {
        if (!attachmentBehavior.IsAlive())
            return;

        attachmentBehavior.ResetRelationNode();
        attachmentBehavior.Transform.SetParent(parent, keepWorldPose: false);
    }
}
