using AssetBundleBuilder;

namespace Loaders;

/// <summary>Spawns for one owner. Only the newest spawn reaches the owner; any other instance goes straight back to its pool.</summary>
public class GameObjectSpawner
{
    public string m_poolname = "";

    private LoadAssetCallback<GameObject>? m_callback;
    private OnNeedDownloadDelegate? m_needDownloadCallback;
    private int m_LoadSessionID;

    // Shared by every spawner, so that a number never stands for two spawns.
    private static int s_LoadSessionID;

    /// <summary>Hears true when a download begins, and false when the instance has arrived.</summary>
    public delegate void OnNeedDownloadDelegate(bool flag);

    public void SetCallback(LoadAssetCallback<GameObject>? callback) => m_callback = callback;

    public void SetNeedDownloadCallback(OnNeedDownloadDelegate? handler) => m_needDownloadCallback = handler;

    /// <summary><paramref name="onFailed"/> is called when this spawn fails while it is still the newest.</summary>
    public void SpawnGameObject(
        string assetbundleName,
        string? assetName,
        object?[]? args,
        bool syncLoad,
        int cacheGroup,
        eABLoadPriority priority,
        Action? onFailed = null
    )
    {
        int request = m_LoadSessionID = ++s_LoadSessionID;
        AssetPoolLoader.SpawnGameObject(
            [request, args],
            m_poolname,
            assetbundleName,
            assetName,
            syncLoad,
            OnSpawnAssetFinish,
            OnNeedDownloadCallback,
            priority,
            onFailed is null ? null : OnFailed
        );

        void OnFailed()
        {
            if (IsWanted(request))
                onFailed();
        }
    }

    /// <summary>Hands the newest spawn to the owner, and sends any other back to its pool. <paramref name="args"/> is [spawn number, the owner's arguments].</summary>
    public void OnSpawnAssetFinish(object?[]? args, PoolSystem.PooledAsset asset)
    {
        int request = args is [int number, _] ? number : 0;
        // A notice that fails must not keep the instance from its owner, or from its pool.
        if (IsWanted(request))
            Guard.Each(m_needDownloadCallback, false, static (notice, needed) => notice(needed));
        // The download notice may have destroyed the spawner or asked for another spawn.
        if (IsWanted(request))
            m_callback?.Invoke(args![1] as object?[], asset.GameObject);
        else
            asset.Despawn();
    }

    /// <summary>Drops the spawn that is under way, if there is one.</summary>
    public void Cancel() => m_LoadSessionID = ++s_LoadSessionID;

    /// <summary>From now on every instance that arrives goes back to its pool.</summary>
    public void Destroy() => (m_callback, m_needDownloadCallback) = (null, null);

    private bool IsWanted(int request) => request == m_LoadSessionID && m_callback is not null;

    private void OnNeedDownloadCallback()
    {
        if (m_callback is not null)
            Guard.Each(m_needDownloadCallback, true, static (notice, needed) => notice(needed));
    }
}
