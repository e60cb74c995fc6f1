using ActorAnimator;
using ConfigData;
using CorvidEngine.Rendering;
using Loaders;
using Pools;
using PoolSystem;

namespace ActorSystem;

public partial class AttachmentSlot
{
    private readonly List<AttachmentSlotLoader> m_Loaders = [];

    // Keeps the package of the row's material loaded while the piece wears it.
    private readonly AssetRefHolder _materialHolder = new();
    private bool m_IsStartLoadLoopLock;
    private (IAttachment? Row, AttachmentState State) _beforeLoad;

    public bool IsLoading => mIsLoading;

    public LoaderResult loaderResult { get; private set; }

    /// <summary>Loads what differs from the row that is shown. It may finish before it returns.</summary>
    public override void StartLoad(IAttachment newconfig)
    {
        _beforeLoad = (attachmentConfig, state);
        ChooseLoaders(attachmentConfig, newconfig);
        (HasError, mIsLoading, state, attachmentConfig) = (false, true, AttachmentState.eLoading, newconfig);

        m_IsStartLoadLoopLock = true;
        for (int index = 0; index < m_Loaders.Count; index++)
            m_Loaders[index].StartLoad(this, newconfig);

        // A loader that fails at once has ended the load already.
        if (!m_IsStartLoadLoopLock)
            return;

        m_IsStartLoadLoopLock = false;
        OnAttachmentSlotModelLoaderLoaded();
    }

    /// <summary>Cancels the load and forgets the row, so that the next load fetches everything again.</summary>
    public void CleanupLoading(bool force)
    {
        if (!force && !mIsLoading)
            return;

        DestroyLoaded();
        (attachmentConfig, state) = (null, AttachmentState.eNone);
    }

    public void DestroyLoaded()
    {
        // Unlike the loaders' own clean-up, this always ends the load: a slot left loading would be waited for forever.
        mIsLoading = false;
        DestroyLoaders();
        OnShowDownloadEffect(false);
    }

    /// <summary>Preloading has no behaviour of its own yet: a caller learns so at once.</summary>
    public void PreLoad(IAttachment newconfig) =>
        throw new NotImplementedException($"PreLoad {newconfig.GetABName()} is not supported");

    /// <summary>A preload never shows a piece, so there is never a finished load to report.</summary>
    public bool DoneLoad() => false;

    public void DonePreload() => throw new NotImplementedException("DonePreload is not supported");

    public void OnModelPreload(object?[]? args, PooledAsset asset) => OnPreloaded(args, asset);

    public void OnMeshPreloadCallBack(object?[]? args, PooledAsset asset) => OnPreloaded(args, asset);

    // The instance goes straight back: only its template is wanted, and the slot cache learns of it.
    private void OnPreloaded(object?[]? args, PooledAsset asset)
    {
        if (asset.IsAlive())
        {
            if (
                args is [string package, ..]
                && AttachmentSlotCacheManager.Instane is { } cache
                && AssetPoolLoader.GetSpawnPool(s_poolname).OrNull()?.GetPrefab(package) is { } template
            )
                cache.AddPrefab(package, template.GameObject);
            asset.Despawn();
        }
        DonePreload();
    }

    /// <summary>Swaps the piece in one step, once every loader has its asset.</summary>
    internal void OnAttachmentSlotModelLoaderLoaded()
    {
        if (m_IsStartLoadLoopLock || !m_Loaders.TrueForAll(static loader => loader.isLoaded))
            return;

        LoaderResult result = LoaderResult.None;
        List<PooledAsset> replaced = ListPool<PooledAsset>.Get();
        try
        {
            foreach (AttachmentSlotLoader loader in m_Loaders)
                result |= loader.FinishLoad(replaced);
            DestroyLoaded();
            Despawn(replaced);
        }
        finally
        {
            ListPool<PooledAsset>.Recycle(replaced);
        }

        MarkGhostsDirty();
        InvokeCreateCallback(result);
    }

    /// <summary>Reports a finished load, and hides the piece at once when the builder wants it hidden.</summary>
    public override void InvokeCreateCallback(LoaderResult loadRet)
    {
        (mIsLoading, state, loaderResult) = (false, AttachmentState.eLoadFinish, loadRet);
        Guard.Each(FinishCallback, (this, loadRet), static (call, x) => call(x.Item1, x.Item2));
        if (isHidden)
            MarkHide();
    }

    internal void OnLoadFailed()
    {
        DestroyLoaded();
        (attachmentConfig, state) = _beforeLoad;
        HasError = true;
        Guard.Each(FinishCallback, (this, LoaderResult.None), static (call, x) => call(x.Item1, x.Item2));
    }

    /// <summary>Answers a request for the row that it holds already.</summary>
    internal void RepeatFinishCallback()
    {
        HasError = false;
        Guard.Each(FinishCallback, (this, loaderResult), static (call, x) => call(x.Item1, x.Item2));
    }

    internal void OnModelLoaded(GameObject model, List<PooledAsset> replaced)
    {
        DestroyEffects();
        RefreshRemovePose();
        TakeOutModel(replaced);

        AttachmentBehavior part = attachmentBehavior = model.GetComponent<AttachmentBehavior>().OrNull()
            ?? AddBehavior(model);
        part.KeepOwnScale();
        part.SetActiveObj(true);
        part.CacheChildTransform();
        if (!mIsRenderEnable)
            part.SetRendererEnable(false);
        if (part._needControlAnimator)
        {
            mActorAnimCtr = model.GetOrAddComponent<ActorAnimControl>();
            mActorAnimCtr.StartOver();
            mModelBuilder.OrNull()?.AddAnimatorSlot(this);
            if (m_preloadExtendAnimations)
                mActorAnimCtr.PreloadExtendAnimations();
        }
        RefreshAddPose();
    }

    internal void OnMeshLoaded(GameObject mesh, List<PooledAsset> replaced)
    {
        if (mMeshAttachmentBehavior.IsAlive())
            ListPooled(replaced, mMeshAttachmentBehavior);
        if (!mesh.TryGetComponent(out AttachmentBehavior? skin))
        {
            EngineLog.Error($"模型必须挂载脚本 AttachmentBehavior on {mesh.Name}");
            skin = AddBehavior(mesh);
        }

        mMeshAttachmentBehavior = skin;
        mesh.Transform.SetParent(transform, keepWorldPose: false);
        mesh.SetActive(true);
        if (!mIsRenderEnable)
            skin.SetRendererEnable(false);

        // Hard points are only answered while the slot is ready.
        IsGameObjectReady = true;
        skin.BindMeshToBone(this);
        IsGameObjectReady = false;
    }

    internal void MaterialLoaded(Material material, IAssetRef? package)
    {
        if (RendererHolder.OrNull() is not { } holder)
        {
            EngineLog.Warning("RefreshProperty no AttachmentBehavior found");
            return;
        }

        _materialHolder.assetRef = package;
        foreach (Renderer? renderer in holder.RendererArray)
            renderer.OrNull()?.SharedMaterial = material;
    }

    internal static void Despawn(GameObject piece)
    {
        if (piece.TryGetComponent(out PooledAssetBase? pooled))
            pooled.Despawn();
    }

    private static void Despawn(List<PooledAsset> pieces) => pieces.ForEach(static piece => piece.Despawn());

    // Only what came from a spawn pool goes back to one.
    private static void ListPooled(List<PooledAsset> pieces, Component piece)
    {
        if (piece.GameObject.TryGetComponent(out PooledAsset? pooled))
            pieces.Add(pooled);
    }

    private static AttachmentBehavior AddBehavior(GameObject piece)
    {
        var behavior = piece.AddComponent<AttachmentBehavior>();
        behavior.RendererArray = [.. piece.GetComponentsInChildren<Renderer>(includeInactive: true)];
        return behavior;
    }

    private void ChooseLoaders(IAttachment? shown, IAttachment row)
    {
        (string skin, string material) = (row.GetSkinName(), row.GetMatName());

        // Only a fresh model is rid of a skin or material that the new row does not name.
        bool needsModel =
            shown is null
            || shown.GetABName() != row.GetABName()
            || (skin == "" && shown.GetSkinName() != "")
            || (material == "" && shown.GetMatName() != "");
        bool needsSkin = skin != "" && (needsModel || skin != shown?.GetSkinName());

        if (needsModel)
            m_Loaders.Add(AttachmentSlotModelLoaderPool.CreateModelLoader());
        if (needsSkin)
            m_Loaders.Add(AttachmentSlotModelLoaderPool.CreateMeshLoader());
        if (material != "" && (needsModel || needsSkin || material != shown?.GetMatName()))
            m_Loaders.Add(AttachmentSlotModelLoaderPool.CreateMaterialLoader());
    }

    public override void DestroyLoaders()
    {
        m_IsStartLoadLoopLock = false;
        foreach (AttachmentSlotLoader loader in m_Loaders)
            loader.Recycle();
        m_Loaders.Clear();
    }

    /// <summary>Lets go of the model and its skin, and lists them for despawning.</summary>
    private void TakeOutModel(List<PooledAsset> leaving)
    {
        if (attachmentBehavior.IsAlive())
        {
            attachmentBehavior.ResetRelationNode();
            ListPooled(leaving, attachmentBehavior);
        }
        if (mMeshAttachmentBehavior.IsAlive())
            ListPooled(leaving, mMeshAttachmentBehavior);
        if (mActorAnimCtr is not null)
            mModelBuilder.OrNull()?.RemoveAnimatorSlot(this);
        (attachmentBehavior, mMeshAttachmentBehavior, mActorAnimCtr) = (null, null, null);
        _materialHolder.assetRef = null;
    }
}
