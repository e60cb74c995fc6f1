using AssetBundleBuilder;
using Common;
using Loaders;

namespace PoolSystem;

/// <summary>The assets loaded from one package, counted. While anyone holds the entry, the package stays loaded.</summary>
public class CachedAsset : RefObject, IAssetRef
{
    private float timestamp;
    private AssetBundleRef? m_AssetBundleRef;

    public CachedAsset(string name) => this.name = name;

    public CachedAsset(string name, AssetBundleRef assetBundleRef)
        : this(name) => Bind(assetBundleRef);

    /// <summary>The form that scripts know; the assets are not kept.</summary>
    public CachedAsset(string name, EngineObject[]? loaded, AssetBundleRef assetBundleRef)
        : this(name, assetBundleRef) { }

    /// <summary>The name of the package.</summary>
    public virtual string name { get; }

    public bool isStatic { get; internal set; }

    /// <summary>Cleared by <see cref="MarkRemove"/>; an entry waits for no delay before it may go.</summary>
    public float release_delay { get; private set; }
    public EngineObject? mainAsset { get; set; }
    public Dictionary<string, EngineObject>? assets { get; set; }
    public AssetBundleRef? assetBundleRef => m_AssetBundleRef;

    /// <summary>Always false: an entry goes by its count alone.</summary>
    public virtual bool unloadFlag
    {
        get => false;
        set { }
    }

    public virtual void Init(AssetBundleRef package) => Bind(package);

    public void AddAsset(string assetName, EngineObject asset) => (assets ??= [])[assetName] = asset;

    public T? GetAsset<T>(string assetName)
        where T : EngineObject => assets?.GetValueOrDefault(assetName) as T;

    /// <summary>Lets go of the assets and the package, whatever the count.</summary>
    public void Unload(bool flag) => DeleteSelf();

    public string ShowNames() => "";

    public void MarkRemove() => (release_delay, timestamp) = (0f, Time.Now);

    public bool ReleaseTimeDue() => Time.Now > timestamp;

    protected override void DeleteSelf()
    {
        AssetBundleRef? package = m_AssetBundleRef;
        (mainAsset, assets, m_AssetBundleRef) = (null, null, null);
        package?.Release();
    }

    private void Bind(AssetBundleRef package)
    {
        package.Retain();
        m_AssetBundleRef?.Release();
        m_AssetBundleRef = package;
    }
}
