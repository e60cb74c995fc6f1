using AssetBundleBuilder;

namespace Loaders;

/// <summary>Loads templates under ids of the caller's choice. For each id, only the result of the newest request counts.</summary>
public class AssetMultiGameObjectRefLoader : AssetMultiRefHolder
{
    private readonly Dictionary<int, int> m_loadingEntry = [];
    private int m_loadSessionID;

    public void LoadGameObject(
        string? assetbundleName,
        string? assetName,
        int id,
        LoadAssetMultiCallback<GameObject> callback,
        bool syncLoad = false,
        int cache = 1,
        eABLoadPriority priority = eABLoadPriority.eMid
    )
    {
        int request = m_loadingEntry[id] = ++m_loadSessionID;
        AssetLoader.LoadAssetAsGameObject(
            [request, id, callback],
            assetbundleName,
            assetName,
            syncLoad,
            cache,
            OnAssetRefLoaded,
            null,
            priority
        );
    }

    /// <summary>Takes a template for its id when it answers the id's newest request. <paramref name="args"/> is [request number, id, callback].</summary>
    public void OnAssetRefLoaded(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        if (!TakesResults || args is not [int request, int id, LoadAssetMultiCallback<GameObject> callback])
            return;

        args[2] = null;
        // Unloaded while it loaded: nothing is kept for the id.
        if (!m_loadingEntry.TryGetValue(id, out int newest))
            UnloadAssetRef(id);
        else if (newest == request)
        {
            ReplaceAssetRef(id, assetRef);
            callback(id, template);
        }
    }

    /// <summary>Releases the id's template, and drops its load if that is still under way.</summary>
    public void Unload(int id)
    {
        m_loadingEntry.Remove(id);
        UnloadAssetRef(id);
    }

    // A result meant for the owner's last life must not reach its next one.
    public override void OnDespawn()
    {
        m_loadingEntry.Clear();
        base.OnDespawn();
    }
}
