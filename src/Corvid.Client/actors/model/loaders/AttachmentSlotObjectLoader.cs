/*
 * Carries the spawning that model and skin loaders share. Request asks the spawner for the package
 * that the subclass names, and OnModelLoad parks the arriving object and reports it. FinishLoad
 * later passes it to the subclass's HandOver, while DestroyLoaded covers the case where the slot
 * no longer wants it.
 */
using AssetBundleBuilder;
using ConfigData;
using Loaders;
using PoolSystem;

namespace ActorSystem;

/// <summary>Spawns a model or a skin, which waits inactive under the model root.</summary>
internal abstract class AttachmentSlotObjectLoader : AttachmentSlotLoader
{
    /// <summary>The request, made once and reused for every row.</summary>
    protected readonly GameObjectSpawner Spawner = new() { m_poolname = s_poolname };
    private readonly Action _onFailed;
    private GameObject? m_LoadedGameObject;

    protected AttachmentSlotObjectLoader()
    {
        // The owner is read when the failure arrives, so one delegate serves every slot in turn.
        // Unlike a failed material, this does not set isLoaded.
        _onFailed = () => m_Owner?.OnLoadFailed();
        Spawner.SetCallback(OnModelLoad);
        Spawner.SetNeedDownloadCallback(OnNeedDownload);
    }

    protected sealed override LoaderResult FinishLoad(AttachmentSlot owner, List<PooledAsset> replaced)
    {
        (GameObject? parked, m_LoadedGameObject) = (m_LoadedGameObject, null);
        // The field is already empty here, so a later Recycle cannot despawn an object that the
        // slot has taken over.
        return parked.IsAlive() ? HandOver(owner, parked, replaced) : LoaderResult.None;
    }

    protected abstract string PackageOf(IAttachment row);

    protected abstract LoaderResult HandOver(AttachmentSlot owner, GameObject loaded, List<PooledAsset> replaced);

    protected sealed override void Request(IAttachment row) =>
        Spawner.SpawnGameObject(
            PackageOf(row),
            null,
            null,
            syncLoad: true,
            cacheGroup: 0,
            eABLoadPriority.eMid,
            _onFailed
        );

    protected sealed override void DestroyLoaded()
    {
        // Cancelling deals with a request still under way, the check below with an object that has
        // arrived but was not handed over.
        Spawner.Cancel();
        if (m_LoadedGameObject.IsAlive())
            AttachmentSlot.Despawn(m_LoadedGameObject);
        m_LoadedGameObject = null;
    }

    private void OnNeedDownload(bool isDownloading)
    {
        if (isDownloading && m_Owner is { enableLoadingEffect: true })
            m_Owner.OnShowDownloadEffect(true);
    }

    private void OnModelLoad(object?[]? args, GameObject loaded)
    {
        m_LoadedGameObject = loaded;
        loaded.SetActive(false);
        loaded.Transform.SetParent(m_Owner?.mModelBuilder.OrNull()?.Transform, keepWorldPose: false);
        // Comes last because the slot may collect the object during this call.
        ReportLoaded();
    }
}
