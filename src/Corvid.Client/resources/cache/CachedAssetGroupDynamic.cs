using AssetBundleBuilder;

namespace PoolSystem;

/// <summary>The asset cache's entries, least recently used first. It holds one count of each, and at every tick drops one that nobody else holds.</summary>
public sealed class CachedAssetGroupDynamic : Behaviour
{
    /// <summary>Seconds of game time between two ticks.</summary>
    public float m_TickTime = 0.1f;

    public eCachedAssetGroupDynamicID m_CacheID = eCachedAssetGroupDynamicID.eCommon;

    private readonly List<CachedAsset> m_CachedAsset = [];
    private float m_TickPassed;
    private bool m_skipThisUpdateFrame;

    public IReadOnlyList<CachedAsset> cachedAsset => m_CachedAsset;

    public int AssetCount() => m_CachedAsset.Count;

    public CachedAsset GetAsset(int index) => m_CachedAsset[index];

    public CachedAsset CachingAsset(string name, AssetBundleRef package) =>
        GetCachedAsset(name) ?? AddAsset(new CachedAsset(name, package));

    /// <summary>The assets are not kept: the asset loader stores what it loads in the entry itself.</summary>
    public CachedAsset CachingAsset(string name, AssetBundleRef package, EngineObject[]? assets) =>
        CachingAsset(name, package);

    /// <summary>A lookup counts as a use.</summary>
    public CachedAsset? GetCachedAsset(string name)
    {
        for (int index = 0; index < m_CachedAsset.Count; index++)
        {
            CachedAsset entry = m_CachedAsset[index];
            if (entry.name != name)
                continue;

            m_CachedAsset.RemoveAt(index);
            m_CachedAsset.Add(entry);
            return entry;
        }
        return null;
    }

    public CachedAsset AddAsset(CachedAsset entry)
    {
        entry.Retain();
        m_CachedAsset.Add(entry);
        m_skipThisUpdateFrame = true;
        return entry;
    }

    public void RemoveAssetAt(int index)
    {
        CachedAsset entry = m_CachedAsset[index];
        m_CachedAsset.RemoveAt(index);
        entry.Release();
    }

    /// <summary>Drops the idle entries, or all of them; one that is still held then goes with its last holder.</summary>
    public void Clear(bool clearAll)
    {
        for (int index = m_CachedAsset.Count - 1; index >= 0; index--)
        {
            if (clearAll || IsIdle(m_CachedAsset[index]))
                RemoveAssetAt(index);
        }
    }

    protected override void OnCreated() => Enabled &= m_CacheID != eCachedAssetGroupDynamicID.eStatic;

    protected override void OnFrame()
    {
        if (m_skipThisUpdateFrame)
        {
            m_skipThisUpdateFrame = false;
        }
        else if ((m_TickPassed += Time.Delta) >= m_TickTime)
        {
            m_TickPassed = 0f;
            if (m_CachedAsset.FindIndex(IsIdle) is >= 0 and int idle)
                RemoveAssetAt(idle);
        }
    }

    private static bool IsIdle(CachedAsset entry) => entry.ReferencedCount == 1;
}
