using System.Diagnostics.CodeAnalysis;

namespace ActorSystem;

/// <summary>
/// Assembles an actor's model, on its model root, from a body slot and a slot for each part. The class also holds the
/// body and part tables of the whole game.
/// </summary>
public sealed partial class ActorModelBuilder : Behaviour, IHardPointAccessor
{
    private readonly List<AttachmentSlot> _attachments = [];
    private Transform? inActive_transform;
    private bool hasInActive_transfrom;
    private AttachmentSlot? _mainSlot;

    // The body object of the last new body model; a change of mesh or material alone keeps it.
    private GameObject? _mainAsset;
    private bool m_preloadExtendAnimations;
    private int m_RendererLayer;

    public AttachmentSlot? mainSlot
    {
        get => _mainSlot;
        private set => _mainSlot = value;
    }

    /// <summary>The builder's own transform, the model root.</summary>
    public Transform? this_transform { get; private set; }
    public GameObject? mainAsset => _mainAsset;
    public bool mIsRenderEnable { get; private set; } = true;
    public int m_rendererLOD { get; set; }

    [MemberNotNullWhen(true, nameof(mainSlot))]
    public bool isMainSlotReady => mainSlot is { IsGameObjectReady: true };

    /// <summary>Whether the body is ready and not hidden.</summary>
    [MemberNotNullWhen(true, nameof(mainSlot))]
    public bool isMainSlotVaild => mainSlot is { IsShown: true };

    /// <summary>Where parts wait, unseen, while they have nowhere to hang.</summary>
    public Transform Inactive_Root
    {
        get
        {
            if (!hasInActive_transfrom || !inActive_transform.IsAlive())
            {
                hasInActive_transfrom = true;
                inActive_transform = new GameObject(nameof(Inactive_Root)).Transform;
                inActive_transform.GameObject.SetActive(false);
                inActive_transform.SetParent(Transform, keepWorldPose: false);
            }
            return inActive_transform;
        }
    }

    public AttachmentSlot? GetAttachment(eBodyParts name) => FindSlot(GetPartName(name));

    /// <summary>The row id in a slot; 0 when it has none.</summary>
    public int GetAttachmentID(string key) => (key == nameof(eBodyParts.BODY) ? mainSlot : FindSlot(key))?.GetID() ?? 0;

    public AttachmentSlot GetOrCreateAttachmentPartSlot(eBodyParts part, string strkey, OnAttachmentSlotLoad callback)
    {
        if (FindSlot(strkey) is { } known)
            return known;

        AttachmentSlot slot = CreateSlot(part == eBodyParts.UNKNOWN ? GetPartEnum(strkey) : part, strkey, callback);
        _attachments.Add(slot);
        return slot;
    }

    public bool GetHardPoint(
        string name,
        [NotNullWhen(true)] out Transform? node,
        bool findAll = false,
        bool logError = false
    )
    {
        node = null;
        if (mainSlot is not null && !mainSlot.GetHardPoint(name, out node, findAll, logError) && findAll)
            node = Transform.Find(name);
        return node is not null;
    }

    public bool IsHardPointExist(string name) => GetHardPoint(name, out _, findAll: true);

    public Transform? FindNode(string name) => mainAsset.OrNull()?.Transform.Find(name);

    /// <summary>Hides or shows a part, now and whenever it is loaded.</summary>
    public void HideAttachment(bool hide, string key)
    {
        AttachmentSlot slot = GetOrCreateAttachmentPartSlot(eBodyParts.UNKNOWN, key, OnAttachmentLoaded);
        slot.isHidden = hide;
        Hide(slot, hide);
    }

    /// <summary>Hides or shows the parts that are there now.</summary>
    public void HideAllAttachment(bool hide) => _attachments.ForEach(slot => Hide(slot, hide));

    public void HideAllAttachmentAndMainAttachment(bool hide) => ForEachSlot(hide, Hide);

    public void FilterAttachment(eRenderBody groupid, FilterCallback cb) =>
        ForEachSlot((groupid, cb), static (slot, filter) =>
        {
            if (slot.IsRenderBody == filter.groupid)
                filter.cb(slot);
        });

    /// <summary>Visits the slots of one group with an argument, which spares the caller a closure.</summary>
    public void FilterAttachment<T>(eRenderBody groupid, T argument, Action<AttachmentSlot, T> visit) =>
        ForEachSlot((groupid, argument, visit), static (slot, filter) =>
        {
            if (slot.IsRenderBody == filter.groupid)
                filter.visit(slot, filter.argument);
        });

    /// <summary>Visits the body and the parts that are ready.</summary>
    public void FilterAttachment(FilterCallback cb) => ForEachSlot(cb, static (slot, visit) =>
        {
            if (slot.IsGameObjectReady)
                visit(slot);
        });

    public void MountAttachmentAll() => _attachments.ForEach(MountAttachment);

    /// <summary>Puts a part on the body and shows it, or hides it when the body has no place for it.</summary>
    public void MountAttachment(AttachmentSlot slot) => Hide(slot, !Hang(slot));

    public void DisMountAttachmentAll() => _attachments.ForEach(slot => slot.MoveUnder(Inactive_Root));

    // Before there is a body, shadows and effect quality touch no slot: no piece is there to take them.
    public void EnableShadow(bool cast, bool recv) =>
        ForEachSlotOfBody((cast, recv), static (slot, shadow) => slot.EnableRunTimeShadow(shadow.cast, shadow.recv));

    // The layer and the renderer flag also reach part slots made before the body, such as one that a part was hidden
    // in: each keeps its own copy for the piece that it loads later, which would otherwise show with the old ones.
    public void SetMaskLayer(int layer) =>
        ForEachSlot(m_RendererLayer = layer, static (slot, value) => slot.SetMaskLayer(value));

    public void SetRendererEnable(bool enable) =>
        ForEachSlot(mIsRenderEnable = enable, static (slot, value) => slot.SetRendererEnable(value));

    public void ShowEffect(EffectQuality quality) =>
        ForEachSlotOfBody(quality, static (slot, value) => slot.ShowEffect(value));

    public void DestroyEffects()
    {
        mainSlot?.DestroyEffects();
        _attachments.ForEach(static slot => slot.DestroyEffects());
    }

    public void SetPreloadExtendAnimations(bool flag)
    {
        m_preloadExtendAnimations = flag;
        mainSlot?.SetPreloadExtendAnimations(flag);
    }

    /// <summary>A builder goes back to its pool with its actor, never by itself.</summary>
    public void OnDespawnSelf(float delay) { }

    /// <summary>Empties it for the actor's next life. The layer, the level of detail and the preload flag stay.</summary>
    public void OnRecycle()
    {
        ReleaseSlots();
        _ownAnimatorSlot?.Clear();
        TransformUtil.DestroyAllChildren(Transform);
        (inActive_transform, hasInActive_transfrom, mIsRenderEnable) = (null, false, true);
        ResetAnimationState();
    }

    /// <summary>Hides the whole model, with whatever of it is still to arrive, while another builder's is worn.</summary>
    internal void PutAside()
    {
        SetCallbacks(null, null);
        mainSlot?.isHidden = true;
        HideAllAttachmentAndMainAttachment(true);
    }

    internal void TakeUp()
    {
        mainSlot?.isHidden = false;
        ForEachSlot(0, static (slot, _) => Hide(slot, slot.isHidden));
    }

    /// <summary>Gives every piece back to its pool; the parts go first, since they hang on the body.</summary>
    internal void ReleaseSlots()
    {
        _attachments.ForEach(static slot => slot.OnDestroy());
        _attachments.Clear();
        _mainAsset = null;
        mainSlot?.OnDestroy();
        mainSlot = null;
        m_waitForBodyLoading.Clear();
        (_queuedBody, IsLoadingMainBody) = (null, false);
    }

    protected override void OnCreated() => this_transform = Transform;

    protected override void OnDestroyed() => ReleaseSlots();

    private static void Hide(AttachmentSlot slot, bool hide)
    {
        if (hide)
            slot.MarkHide();
        else
            slot.MarkShow();
    }

    /// <summary>Hangs a part on its hard point. Without one it waits under <see cref="Inactive_Root"/> for a body that has it.</summary>
    private bool Hang(AttachmentSlot slot)
    {
        if (!GetHardPoint(slot.GetHPName(), out Transform? point, findAll: true, logError: true))
        {
            slot.MoveUnder(Inactive_Root);
            return false;
        }

        slot.MoveUnder(point);
        slot.BindMeshToBone(this);
        return true;
    }

    private AttachmentSlot CreateSlot(eBodyParts part, string key, OnAttachmentSlotLoad callback) =>
        new(this, callback, part, key, mIsRenderEnable, m_RendererLayer, m_rendererLOD, m_preloadExtendAnimations);

    private AttachmentSlot? FindSlot(string key)
    {
        foreach (AttachmentSlot slot in _attachments)
        {
            if (slot.BodyPartName == key)
                return slot;
        }
        return null;
    }

    /// <summary>Visits the body and the parts, or nothing when there is no body slot.</summary>
    private void ForEachSlotOfBody<T>(T argument, Action<AttachmentSlot, T> visit)
    {
        if (mainSlot is not null)
            ForEachSlot(argument, visit);
    }

    private void ForEachSlot<T>(T argument, Action<AttachmentSlot, T> visit)
    {
        if (mainSlot is not null)
            visit(mainSlot, argument);
        for (int index = 0; index < _attachments.Count; index++)
            visit(_attachments[index], argument);
    }
}
