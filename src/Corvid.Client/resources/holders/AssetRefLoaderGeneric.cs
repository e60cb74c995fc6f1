using AssetBundleBuilder;

namespace Loaders;

/// <summary>A holder that loads its asset itself. Only the result of the newest request counts.</summary>
public class AssetRefLoaderGeneric<T0> : AssetRefHolder
    where T0 : EngineObject
{
    private int m_loadSessionID;
    private LoadAssetCallback<T0>? m_callback;

    /// <summary><paramref name="onFailed"/> is called when this request fails while it is still the newest.</summary>
    public void LoadAsset(
        string? assetbundleName,
        string? assetName,
        LoadAssetCallback<T0>? callback,
        object?[]? args = null,
        bool syncLoad = false,
        int cacheGroup = 1,
        eABLoadPriority priority = eABLoadPriority.eMid,
        Action? onFailed = null
    )
    {
        (Sleeping, m_callback) = (false, callback);
        int request = ++m_loadSessionID;
        AssetLoader.LoadAsset<T0>(
            [request, args],
            assetbundleName,
            assetName,
            syncLoad,
            cacheGroup,
            OnAssetRefLoaded,
            null,
            priority,
            onFailed is null ? null : OnFailed
        );

        void OnFailed()
        {
            if (TakesResults && request == m_loadSessionID)
                onFailed();
        }
    }

    /// <summary>Takes the result of the newest request, unless the holder is asleep or gone. <paramref name="args"/> carries the request's number and the caller's arguments.</summary>
    public void OnAssetRefLoaded(object?[]? args, T0 result, IAssetRef newAssetRef)
    {
        if (!TakesResults || args is not [int request, var callerArgs] || request != m_loadSessionID)
            return;

        assetRef = newAssetRef;
        OnAssetLoaded(callerArgs as object?[], result);
    }

    /// <summary>Forgets the callback and releases the reference.</summary>
    public virtual void Clear() => (m_callback, assetRef) = (null, null);

    public virtual void OnDespawn()
    {
        Clear();
        Sleeping = true;
    }

    protected virtual void OnAssetLoaded(object?[]? args, T0 prefab)
    {
        LoadAssetCallback<T0>? callback = m_callback;
        m_callback = null;
        callback?.Invoke(args, prefab);
    }
}
