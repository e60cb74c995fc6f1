using AssetBundleBuilder;
using CorvidEngine.Rendering;
using PoolSystem;

namespace Loaders;

/// <summary>
/// Loads assets by package and name. A callback comes on success only, and inside the call when the asset is at hand;
/// a caller that must not wait for ever also passes <c>onFailed</c>. The asset is shared: copy it, never destroy it.
/// </summary>
public sealed partial class AssetLoader : Behaviour
{
    private static AssetLoader? m_Instance;

    public static int PoolCullDelay
    {
        get => AssetPoolLoader.PoolCullDelay;
        set => AssetPoolLoader.PoolCullDelay = value;
    }

    public static AssetLoader GetInstance()
    {
        if (!m_Instance.IsAlive())
        {
            m_Instance = ManagerRoot.AddManager<AssetLoader>("AssetLoader");
            m_Instance.GameObject.AddComponent<AssetLoaderController>();
        }
        return m_Instance;
    }

    /// <summary>Loads one asset, the main one for an empty name, and renames it after its package.</summary>
    public static void LoadAsset<T>(
        object?[]? args,
        string? assetbundleName,
        string? assetName,
        bool syncLoad,
        int cacheGroup,
        LoadAssetRefCallback<T> callback,
        NeedDownloadCallback? needDownloadCallback = null,
        eABLoadPriority priority = eABLoadPriority.eMid,
        Action? onFailed = null
    )
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(assetbundleName))
            onFailed?.Invoke();
        else
            GetInstance()
                .StartRoutine(
                    _LoadAsset(
                        new Load(assetbundleName, assetName ?? "", priority, needDownloadCallback, onFailed),
                        args,
                        syncLoad,
                        callback
                    )
                );
    }

    public static void LoadAssetAsGameObject(
        object?[]? args,
        string? assetbundleName,
        string? assetName,
        bool syncLoad,
        int cacheGroup,
        LoadAssetRefCallback<GameObject> callback,
        NeedDownloadCallback? needDownloadCallback = null,
        eABLoadPriority priority = eABLoadPriority.eMid
    ) => LoadAsset(args, assetbundleName, assetName, syncLoad, cacheGroup, callback, needDownloadCallback, priority);

    public static void LoadAssetAsGameObjectPriority(
        object?[]? args,
        string? assetbundleName,
        string? assetName,
        bool syncLoad,
        int cacheGroup,
        LoadAssetRefCallback<GameObject> callback,
        NeedDownloadCallback? needDownloadCallback,
        eABLoadPriority priority
    ) => LoadAsset(args, assetbundleName, assetName, syncLoad, cacheGroup, callback, needDownloadCallback, priority);

    /// <summary>Loads all of a package's assets of one type. The callback must retain the reference to keep the package.</summary>
    public static void LoadAssetList<T>(
        object?[]? args,
        string? assetbundleName,
        bool syncLoad,
        LoadAssetRefArrayCallback<T> callback,
        Action? onFailed = null
    )
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(assetbundleName))
            onFailed?.Invoke();
        else
            GetInstance()
                .StartRoutine(
                    _LoadAssetList(
                        new Load(assetbundleName, null, eABLoadPriority.eHigh, null, onFailed),
                        args,
                        syncLoad,
                        callback
                    )
                );
    }

    public static void LoadAssetSpriteAndAltas(
        object?[]? args,
        string? assetbundleName,
        string? assetName,
        bool syncLoad,
        bool cache,
        LoadAssetRefCallback<Sprite> callback,
        bool reserved = false
    )
    {
        if (!string.IsNullOrEmpty(assetbundleName) && !string.IsNullOrEmpty(assetName))
            GetInstance()
                .StartRoutine(
                    _LoadSpriteFromGroup(
                        new Load(assetbundleName, assetName, eABLoadPriority.eMid),
                        args,
                        syncLoad,
                        callback
                    )
                );
    }

    public static void LoadAssetSprite(
        object?[]? args,
        string? assetbundleName,
        string? assetName,
        bool syncLoad,
        bool cache,
        LoadAssetRefCallback<Sprite> callback,
        bool reserved = false
    ) => LoadAssetSpriteAndAltas(args, assetbundleName, assetName, syncLoad, cache, callback, reserved);

    /// <summary>Loads a sprite by its name alone, from the package that the atlas index gives.</summary>
    public static void LoadAssetSpriteFromAtlas(
        object?[]? args,
        string? assetName,
        bool syncLoad,
        bool cache,
        LoadAssetRefCallback<Sprite> callback,
        bool reserved = false
    )
    {
        if (string.IsNullOrEmpty(assetName))
            return;

        if (SpriteConfig.Instance().LookupSprite(assetName) is { } package)
            LoadAssetSpriteAndAltas(args, package, assetName, syncLoad, cache, callback, reserved);
        else
            EngineLog.Error($"unable to load icon {assetName}");
    }

    /// <summary>Loads a package's shaders, <paramref name="countForFrame"/> in each frame, or all at once for 0.</summary>
    public static void LoadAssetShaders(
        object?[]? args,
        string? assetbundleName,
        int countForFrame,
        LoadAssetRefArrayCallback<Shader> callback
    )
    {
        if (!string.IsNullOrEmpty(assetbundleName))
            GetInstance()
                .StartRoutine(
                    _LoadAssetShaders(
                        new Load(assetbundleName, null, eABLoadPriority.eHigh),
                        args,
                        countForFrame,
                        callback
                    )
                );
    }

    /// <summary>Brings a template into the asset cache, where it stays only if its package is marked static.</summary>
    public static void Preload(string assetbundleName, string? assetName) =>
        LoadAssetAsGameObject(null, assetbundleName, assetName, true, 0, DOPreload, null, eABLoadPriority.eLow);

    /// <summary>Keeps nothing: the asset waits in the asset cache.</summary>
    public static void DOPreload(object?[]? args, GameObject asset, IAssetRef assetRef) { }

    public static void MarkStatic(string assetbundleName, string? assetName, bool flag) =>
        AssetCacheManager.MarkStatic(assetbundleName, flag);

    /// <summary>Loads from a local package at once, without its dependencies and without a reference.</summary>
    public static T? LoadAssetFromFile<T>(string assetBundleName, string? assetName)
        where T : EngineObject
    {
        if (AssetBundleCacheManager.GetAssetBundle(assetBundleName) is not { } package)
        {
            if (
                ResourcePackage.LoadFromFile(
                    AssetBundleCacheManager.Instance.SearchAssetbundleURL(assetBundleName, out _)
                )
                is not { } loaded
            )
                return null;

            AssetBundleCacheManager.AddToLoaded(package = AssetBundleRef.Create(assetBundleName, loaded));
        }
        return string.IsNullOrEmpty(assetName)
            ? package.LoadAllAssets<T>().FirstOrDefault()
            : package.LoadAsset<T>(assetName);
    }
}
