using AssetBundleBuilder;
using CorvidCommon;

namespace PoolSystem;

/// <summary>The asset cache on "#Loaders": one entry for each package, the names whose entries never go, and the load throttle's settings.</summary>
public sealed class AssetCacheManager : SharedSingletonBehaviour<AssetCacheManager>
{
    /// <summary>How many packages load side by side in play.</summary>
    public int LoadHit_Scene_Threshold = 1;

    /// <summary>How many packages load side by side behind a loading screen.</summary>
    public int LoadHit_Loading_Threshold = 8;

    // The rest are kept for the scripts.
    public float LoadHit_Scene_WaitTime = 1f / 30f;
    public float LoadHit_Loading_WaitTime = 1f / 30f;
    public float LoadHit_Loading_Timeout = 3f;
    public int DownloadHit_Scene_Threshold = 2;
    public float DownloadHit_Scene_WaitTime = 1f / 30f;
    public int DownloadHit_Loading_Threshold = 2;
    public float DownloadHit_Loading_WaitTime = 0.5f;
    public float DownloadHit_Loading_Timeout = 30f;

    private readonly HashSet<string> staticCachedAssetNames = [];
    private readonly List<CachedAsset> m_staticAssetRef = [];

    public CachedAssetGroupDynamic m_CachedAssetGroupDynamic { get; private set; } = null!;

    /// <summary>The package's entry, made when there is none.</summary>
    public static CachedAsset CachingAsset(string name, AssetBundleRef package) =>
        Instance.Promote(Instance.m_CachedAssetGroupDynamic.CachingAsset(name, package));

    public static CachedAsset? GetCachedAsset(string name) =>
        Instance.m_CachedAssetGroupDynamic.GetCachedAsset(name) is { } entry ? Instance.Promote(entry) : null;

    public static bool IsStatic(string name) => Instance.staticCachedAssetNames.Contains(name);

    /// <summary>A mark takes effect at the next lookup of the name; taking it away does at once.</summary>
    public static void MarkStatic(string name, bool flag)
    {
        if (flag)
        {
            Instance.staticCachedAssetNames.Add(name);
            return;
        }

        Instance.staticCachedAssetNames.Remove(name);
        if (Instance.m_staticAssetRef.Find(entry => entry.name == name) is { } held)
            Instance.Demote(held);
    }

    public static void Clear(bool withStatic = false, bool clearAll = false)
    {
        while (withStatic && Instance.m_staticAssetRef is [.., var last])
            Instance.Demote(last);
        Instance.m_CachedAssetGroupDynamic.Clear(clearAll);
    }

    /// <summary>Scripts still call this; with one group for all assets there is nothing to set.</summary>
    public static void SetCachedAssetGroup(int index, float time, int count) { }

    /// <summary>Entries leave by their count alone, at a tick or a clear, so a name is not removed on request.</summary>
    public static void RemoveAsset(string name) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_CachedAssetGroupDynamic = GameObject.GetOrAddComponent<CachedAssetGroupDynamic>();
    }

    private CachedAsset Promote(CachedAsset entry)
    {
        if (!entry.isStatic && staticCachedAssetNames.Contains(entry.name))
        {
            entry.isStatic = true;
            entry.Retain();
            m_staticAssetRef.Add(entry);
        }
        return entry;
    }

    private void Demote(CachedAsset entry)
    {
        entry.isStatic = false;
        m_staticAssetRef.Remove(entry);
        entry.Release();
    }
}
