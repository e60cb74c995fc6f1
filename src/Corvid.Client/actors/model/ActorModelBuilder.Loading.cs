using ConfigData;

namespace ActorSystem;

public sealed partial class ActorModelBuilder
{
    private readonly List<WaitForBodyLoading> m_waitForBodyLoading = [];

    // A body queued while another loads waits here for FlushLoadQueue, and is not dropped when the other finishes:
    // otherwise the newest body asked for while the creature was unseen would be lost, and the old one shown.
    private int? _queuedBody;

    /// <summary>The row of the last body request that began to load.</summary>
    private charModelInfo? _mainConfig;
    private OnAttachmentSlotLoadFinish? onMainAssetLoad;
    private OnAttachmentSlotLoadFinish? onAttachmentLoad;

    public bool IsLoadingMainBody { get; private set; }
    public bool isNeedToLoadMainSlot => IsLoadingMainBody || !isMainSlotReady;

    /// <summary>Starts a slot's load, or answers at once when the slot holds that row already.</summary>
    public static void StartLoadSlot(IAttachment config, AttachmentSlot slot)
    {
        bool isSameRow = slot.attachmentConfig?.GetID() == config.GetID();
        switch (slot.state)
        {
            case AttachmentState.eLoading when isSameRow:
                return;
            case AttachmentState.eLoadFinish or AttachmentState.eActive when isSameRow:
                slot.RepeatFinishCallback();
                return;
            case AttachmentState.eLoading or AttachmentState.eLoadFinish:
                slot.CleanupLoading(force: true);
                break;
        }
        slot.StartLoad(config);
    }

    /// <summary>Fills in the render group and the part of a piece whose template leaves them open.</summary>
    public static void SetupAttachmentGroup(AttachmentSlot slot)
    {
        if (slot.attachmentBehavior.OrNull() is not { } piece)
            return;

        if (piece.IsRenderBody == eRenderBody.eNone && IsTagRenderBody(slot.BodyPartName))
            piece.IsRenderBody = eRenderBody.eBody;
        if (piece.BodyPartID == eBodyParts.UNKNOWN)
            piece.BodyPartID = slot.BodyPartID;
    }

    public void SetCallbacks(OnAttachmentSlotLoadFinish? cb1, OnAttachmentSlotLoadFinish? cb2) =>
        (onMainAssetLoad, onAttachmentLoad) = (cb1, cb2);

    public void LoadMainAsset(int id, bool queueLoad)
    {
        if (GetBodyConfig(id) is { } row)
            LoadMainAsset(row, queueLoad);
        else
            EngineLog.Error($"LoadMainAsset No Config Defined body {id}");
    }

    /// <summary>With <paramref name="queueLoad"/>, nothing is loaded until <see cref="FlushLoadQueue"/>.</summary>
    public void LoadMainAsset(charModelInfo config, bool queueLoad)
    {
        if (string.IsNullOrEmpty(config.AssetbundleName))
            return;

        // Queued or not, the newest request is the one that counts.
        _queuedBody = queueLoad ? config.id : null;
        if (queueLoad)
            return;

        IsLoadingMainBody = true;
        _mainConfig = config;
        foreach (AttachmentSlot part in _attachments)
        {
            if (part.state == AttachmentState.eHide)
                part.MarkRemoved();
        }

        mainSlot ??= CreateSlot(eBodyParts.BODY, nameof(eBodyParts.BODY), OnMainAssetLoad);
        mainSlot.enableLoadingEffect = true;
        StartLoadSlot(config, mainSlot);
    }

    /// <summary>A request also waits in the queue while the body is not ready; the last one for a part counts.</summary>
    public void LoadAttachment(eBodyParts part, int id, bool queueLoad)
    {
        if (part == eBodyParts.BODY)
        {
            LoadMainAsset(id, queueLoad);
            return;
        }

        int queued = m_waitForBodyLoading.FindIndex(request => request.bodyPart == part);
        if (!queueLoad && !isNeedToLoadMainSlot)
        {
            if (queued >= 0)
                m_waitForBodyLoading.RemoveAt(queued);
            StartPart(part, id);
        }
        else if (queued >= 0)
            m_waitForBodyLoading[queued] = new(part, id);
        else
            m_waitForBodyLoading.Add(new(part, id));
    }

    /// <summary>Starts a queued body, whose arrival starts the queued parts; or else the parts, if the body is ready.</summary>
    public void FlushLoadQueue()
    {
        if (_queuedBody is { } id)
            LoadMainAsset(id, queueLoad: false);
        else if (!isNeedToLoadMainSlot)
            OnMainAssetFinishLoaded();
    }

    public void RemoveAttachment(string key)
    {
        eBodyParts part = GetPartEnum(key);
        m_waitForBodyLoading.RemoveAll(request => request.bodyPart == part);
        if (part == eBodyParts.BODY)
            _queuedBody = null;
        FindSlot(key)?.MarkRemoved();
    }

    private void OnMainAssetFinishLoaded()
    {
        // A part may arrive at once, and whoever hears of it may change the queue.
        using var waiting = new ScratchList<WaitForBodyLoading>();
        waiting.Items.AddRange(m_waitForBodyLoading);
        foreach (WaitForBodyLoading request in waiting.Items)
        {
            if (m_waitForBodyLoading.Contains(request))
                LoadAttachment(request.bodyPart, request.id, queueLoad: false);
        }
    }

    private void StartPart(eBodyParts part, int id)
    {
        string key = GetPartName(part);
        if (s_attachmentConfig.GetValueOrDefault(key)?.Get(id) is not { } row)
            EngineLog.Warning($"LoadMainAsset No Config Defined {key} : {id}");
        else if (!IsHardPointExist(row.HPName))
            EngineLog.Warning($"Componet ID:{id} Not Found Hang Point {row.HPName} in Mainbody:{mainSlot?.GetID()}");
        else
            StartLoadSlot(row, GetOrCreateAttachmentPartSlot(part, key, OnAttachmentLoaded));
    }

    private void LoadAddComponents(List<int>? components)
    {
        for (int index = 0; index < components?.Count; index++)
        {
            if (s_commonAttachmentInfo?.Get(components[index]) is not { } row)
            {
                EngineLog.Warning($"LoadCommonAsset No Config Defined  : {components[index]}");
                return;
            }
            StartLoadSlot(
                row,
                GetOrCreateAttachmentPartSlot(eBodyParts.COMMON, CommonKeyPrefix + index, OnAttachmentLoaded)
            );
        }
    }

    private void OnMainAssetLoad(AttachmentSlot slot, LoaderResult loadRet)
    {
        IsLoadingMainBody = false;
        if (slot.HasError || IsStillLoading(slot))
            return;

        slot.MarkActive(loadRet.IsLoadModel() ? ReparentBody : null);
        slot.BindMeshToBone(this);
        SetupAttachmentGroup(slot);
        if (loadRet.IsLoadModel())
            _mainAsset = slot.gameObject;
        OnMainAssetFinishLoaded();
        LoadAddComponents(slot.attachmentConfig?.GetComponents());
        onMainAssetLoad?.Invoke(slot, loadRet);
    }

    private void OnAttachmentLoaded(AttachmentSlot slot, LoaderResult loaderResult)
    {
        if (slot.HasError)
            return;

        // A new skin or material leaves the model, and the group it was given, as they are.
        if (loaderResult.IsLoadModel())
        {
            if (IsStillLoading(slot))
                return;

            slot.MarkActive(null);
            SetupAttachmentGroup(slot);
        }
        else
            slot.MarkActive(null);
        Hang(slot);
        onAttachmentLoad?.Invoke(slot, loaderResult);
    }

    private static bool IsStillLoading(AttachmentSlot slot)
    {
        if (slot.IsLoading)
            EngineLog.Error($"slot != eLoading {slot.BodyPartName}");
        return slot.IsLoading;
    }

    /// <summary>Takes the parts off the old body, which is back in its pool by now.</summary>
    private void ReparentBody(AttachmentSlot body)
    {
        List<string>? dropped = body.attachmentConfig?.GetDropNodes();
        foreach (AttachmentSlot part in _attachments)
        {
            if (part.BodyPartID == eBodyParts.BODY || part.state is AttachmentState.eNone or AttachmentState.eInActive)
                continue;

            // The new body brings common components of its own. One of the old body's that is still on its way would
            // otherwise arrive on the new body, as would a part on a hard point that the new body drops.
            if (part.BodyPartID == eBodyParts.COMMON || dropped?.Contains(part.GetHPName()) == true)
                part.MarkRemoved();
            else if (part.IsGameObjectReady)
                Hang(part);
        }
    }

    private readonly record struct WaitForBodyLoading(eBodyParts bodyPart, int id);
}
