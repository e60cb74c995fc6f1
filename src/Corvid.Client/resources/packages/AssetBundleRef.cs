using Common;
using CorvidEngine.Rendering;
using static AssetBundleBuilder.AssetBundleCacheManager;

namespace AssetBundleBuilder;

/// <summary>One loaded package, counted. At 0 it unloads, keeping what was loaded from it, and releases its dependencies.</summary>
public sealed class AssetBundleRef : RefObject, IDObject
{
    private string[]? m_allAssetNames;
    private readonly string m_AssetBundleName;
    private ResourcePackage? m_AssetBundle;
    private Dictionary<string, Sprite>? m_SpriteMap;
    private List<AssetBundleRef>? m_Dependencies;
    private bool m_IsComplete;
    private bool m_IsDeleted;

    private AssetBundleRef(string name, ResourcePackage? bundle) => (m_AssetBundleName, m_AssetBundle) = (name, bundle);

    /// <summary>The package's name.</summary>
    public string id => m_AssetBundleName;

    public bool HasSpriteMap => m_SpriteMap is not null;

    /// <summary>A package that did not load is complained of, and wrapped all the same: it then holds no assets.</summary>
    public static AssetBundleRef Create(string name, ResourcePackage? bundle)
    {
        if (bundle is null)
            Log(LogType.Error, "AssetBundleRef() m_AssetBundle == null " + name);
        return new(name, bundle);
    }

    /// <summary>Takes a reference on a package that this one needs.</summary>
    public void AddDependency(AssetBundleRef holder)
    {
        holder.Retain();
        Attach(holder, "AddDependency fuck up");
    }

    /// <summary>Takes over a reference that the caller holds.</summary>
    public void LoadDependency(AssetBundleRef? holder)
    {
        if (holder is not null)
            Attach(holder, "LoadDependency fuck up");
    }

    /// <summary>Says that its dependencies are attached, so that it can be handed out at once.</summary>
    public void SetComplete() => m_IsComplete = true;

    public bool IsComplete() => m_IsComplete;

    public void TryDeleteSelf()
    {
        if (ReferencedCount == 0)
            DeleteSelf();
    }

    /// <summary>Asked of the package once, and kept.</summary>
    public string[] GetAllAssetNames() => m_allAssetNames ??= [.. m_AssetBundle?.AssetNames ?? []];

    public T? LoadAsset<T>(string name)
        where T : EngineObject => m_AssetBundle?.Load<T>(name);

    public T[] LoadAllAssets<T>()
        where T : EngineObject => m_AssetBundle?.LoadAll<T>() ?? [];

    /// <summary>Every asset of the package, of whatever type.</summary>
    public EngineObject[] LoadAllAssets() => LoadAllAssets<EngineObject>();

    public LoadRequest<T?> LoadAssetAsync<T>(string name)
        where T : EngineObject => Bundle.LoadAsync<T>(name);

    public LoadRequest<T[]> LoadAllAssetsAsync<T>()
        where T : EngineObject => Bundle.LoadAllAsync<T>();

    public LoadRequest<EngineObject[]> LoadAllAssetsAsync() => LoadAllAssetsAsync<EngineObject>();

    /// <summary>The first call loads all of the package's sprites.</summary>
    public Sprite? LoadSpriteFromAssets(string assetName) =>
        HasSpriteMap ? GetSpriteFromMap(assetName) : CreateSpriteMap(LoadAllAssets<Sprite>(), assetName);

    public Sprite? CreateSpriteMap(Sprite[] sprites, string assetName)
    {
        m_SpriteMap = sprites.ToDictionary(sprite => sprite.Name);
        return GetSpriteFromMap(assetName);
    }

    public Sprite? GetSpriteFromMap(string assetName) => m_SpriteMap?.GetValueOrDefault(assetName);

    protected override void DeleteSelf()
    {
        if (m_IsDeleted)
            return;

        (m_IsDeleted, m_SpriteMap) = (true, null);
        if (!IsDestroyed)
        {
            m_AssetBundle?.Unload(destroyLoadedObjects: false);
            m_AssetBundle = null;
            RemoveFromLoaded(this);
        }
        foreach (AssetBundleRef dependency in m_Dependencies ?? [])
            dependency.Release();
    }

    // The asynchronous forms hand back an engine request, which only a loaded package can give.
    private ResourcePackage Bundle =>
        m_AssetBundle ?? throw new InvalidOperationException($"The package {m_AssetBundleName} is not loaded.");

    private void Attach(AssetBundleRef holder, string complaintWhenComplete)
    {
        if (m_IsComplete)
            Log(LogType.Error, complaintWhenComplete);
        (m_Dependencies ??= []).Add(holder);
    }
}
