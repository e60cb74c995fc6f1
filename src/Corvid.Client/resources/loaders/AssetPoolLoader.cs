using AssetBundleBuilder;
using PoolSystem;

namespace Loaders;

/// <summary>Spawns pooled instances of templates named by package and asset, and pins the template pools that should stay.</summary>
public static class AssetPoolLoader
{
    // Spawn pools' names to their pinned keys, whether or not those have a template pool yet.
    private static readonly Dictionary<string, HashSet<string>> s_Cache = [];
    private static readonly Dictionary<(string Package, string Asset), string> Keys = [];

    static AssetPoolLoader() => Engine.Stopped += s_Cache.Clear;

    /// <summary>A setting of the scripts; no pool reads it.</summary>
    public static int PoolCullDelay = 30;

    /// <summary>The name of a template inside its spawn pool: the two names with nothing between them.</summary>
    public static string GetPrefabKey(string assetbundleName, string? assetName)
    {
        if (string.IsNullOrEmpty(assetName))
            return assetbundleName;
        if (!Keys.TryGetValue((assetbundleName, assetName), out string? key))
            Keys[(assetbundleName, assetName)] = key = assetbundleName + assetName;
        return key;
    }

    public static SpawnPool? GetSpawnPool(string tagname) => PoolManager.GetSpawnPool(tagname);

    public static PrefabPool? GetPrefabPoolByName(string spawnPoolName, string prefabPoolName) =>
        GetSpawnPool(spawnPoolName).OrNull()?.GetPrefabPool(prefabPoolName);

    /// <summary>Calls back inside the call when the template is pooled already, and not at all when it cannot be loaded.</summary>
    public static void SpawnGameObject(
        object?[]? args,
        string poolname,
        string assetbundleName,
        string? assetName,
        bool syncLoad,
        LoadSpawnPoolCallback callback,
        NeedDownloadCallback? needDownloadCallback = null,
        eABLoadPriority prority = eABLoadPriority.eMid,
        Action? onFailed = null
    )
    {
        if (!IsPrefabPoolExists(args, poolname, GetPrefabKey(assetbundleName, assetName), callback))
            LoadAndSpawn(
                args,
                poolname,
                assetbundleName,
                assetName,
                syncLoad,
                callback,
                needDownloadCallback,
                prority,
                onFailed
            );
    }

    /// <summary>Spawns and calls back when the template is pooled, and says whether it was.</summary>
    public static bool IsPrefabPoolExists(
        object?[]? args,
        string tagname,
        string prefabName,
        LoadSpawnPoolCallback callback
    )
    {
        if (GetSpawnPool(tagname) is not { } pool || pool.GetPrefab(prefabName) is not { } template)
            return false;

        if (pool.Spawn(template, template.LocalPosition, template.LocalRotation) is { } instance)
        {
            instance.LocalScale = template.LocalScale;
            callback(args, (pool.pooledAssetCreator ?? SpawnPoolCreator.CreatePooledAsset)(pool, instance));
        }
        return true;
    }

    /// <summary>Null when the spawn pool has that template already.</summary>
    public static PrefabPool? CreatePrefabPool(
        SpawnPool pool,
        string prefabName,
        GameObject newPrefab,
        IAssetRef? assetRef
    )
    {
        if (pool.GetPrefab(prefabName, out _))
            return null;

        PrefabPool created = (pool.prefabPoolCreator ?? SpawnPoolCreator.CreatePrefabPool)(newPrefab.Transform);
        created.prefabPoolName = prefabName;
        pool.SetupPrefabPool(created);
        if (s_Cache.GetValueOrDefault(pool.poolName)?.Contains(prefabName) == true)
            MarkCache(created);
        created.SetAssetRef(assetRef);
        pool.CreatePrefabPool(created);
        return created;
    }

    /// <summary>
    /// Pins a template and, when it is not pooled yet, spawns one instance, which goes straight back unless a callback
    /// takes it. True when the template has to be loaded first, so that the callback is still to come.
    /// </summary>
    public static bool Preload(
        string poolname,
        string assetbundleName,
        string? assetName,
        LoadSpawnPoolCallback? callback = null,
        object?[]? args = null
    )
    {
        if (SetCache(poolname, assetbundleName, assetName, true))
            return false;

        SpawnGameObject(
            args,
            poolname,
            assetbundleName,
            assetName,
            true,
            callback ?? PreloadCallback,
            null,
            eABLoadPriority.eLow
        );
        return true;
    }

    public static void PreloadCallback(object?[]? input_args, PooledAsset asset) => asset.Despawn();

    /// <summary>Pins or unpins a template, and says whether it has a pool yet.</summary>
    public static bool SetCache(string poolname, string assetbundleName, string? assetName, bool flag)
    {
        string key = GetPrefabKey(assetbundleName, assetName);
        s_Cache.TryAdd(poolname, []);
        _ = flag ? s_Cache[poolname].Add(key) : s_Cache[poolname].Remove(key);
        if (GetSpawnPool(poolname) is not { } pool || pool.GetPrefabPool(key) is not { } prefabPool)
            return false;

        if (flag)
            MarkCache(prefabPool);
        else
            UnMarkCache(pool, prefabPool);
        return true;
    }

    /// <summary>A pinned pool keeps one instance, and never removes itself.</summary>
    public static void MarkCache(PrefabPool prefabPool) =>
        (prefabPool.cullAbove, prefabPool.cullSelfWhenEmpty) = (1, false);

    public static void UnMarkCache(SpawnPool pool, PrefabPool prefabPool)
    {
        (prefabPool.cullAbove, prefabPool.cullSelfWhenEmpty) = (
            pool.prefabPoolConfig.cullAbove,
            pool.prefabPoolConfig.cullSelfWhenEmpty
        );
        prefabPool.StartCullAbove();
    }

    public static void ClearCache(string poolname)
    {
        if (!s_Cache.Remove(poolname, out HashSet<string>? keys) || GetSpawnPool(poolname) is not { } pool)
            return;

        foreach (PrefabPool pinned in keys.Select(pool.GetPrefabPool).OfType<PrefabPool>())
            UnMarkCache(pool, pinned);
    }

    /// <summary>Pools clean up after themselves; there is nothing left to do here.</summary>
    public static void PoolAssetCleanup() { }

    public static void ClearAllCache()
    {
        foreach (string poolname in s_Cache.Keys.ToList())
            ClearCache(poolname);
    }

    // Apart from SpawnGameObject, so that a spawn from a warm pool makes no closure.
    private static void LoadAndSpawn(
        object?[]? args,
        string poolname,
        string assetbundleName,
        string? assetName,
        bool syncLoad,
        LoadSpawnPoolCallback callback,
        NeedDownloadCallback? needDownloadCallback,
        eABLoadPriority priority,
        Action? onFailed
    ) =>
        AssetLoader.LoadAsset<GameObject>(
            args,
            assetbundleName,
            assetName,
            syncLoad,
            1,
            (_, template, assetRef) =>
            {
                if (GetSpawnPool(poolname) is not { } pool)
                {
                    onFailed?.Invoke();
                    return;
                }

                // A package's main asset may be pooled already under its other name.
                string key = pool.GetPrefabPool(template.Transform)?.prefabPoolName
                    ?? GetPrefabKey(assetbundleName, assetName);
                CreatePrefabPool(pool, key, template, assetRef);
                IsPrefabPoolExists(args, poolname, key, callback);
            },
            needDownloadCallback,
            priority,
            onFailed
        );
}
