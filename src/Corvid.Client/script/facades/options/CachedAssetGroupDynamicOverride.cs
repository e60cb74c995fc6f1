using PoolSystem;

namespace Framework;

/// <summary>Cache limits that a scene may give its performance component for one cache group; nothing applies them yet.</summary>
public sealed class CachedAssetGroupDynamicOverride
{
    public int m_CacheMAX = 4;
    public float m_TickTime = 0.1f;
    public float m_CullTime = 0.1f;
    public eCachedAssetGroupDynamicID m_CacheID = eCachedAssetGroupDynamicID.eCommon;
}
