namespace PoolSystem;

/// <summary>The kinds of cache group. All but the static kind are one and the same.</summary>
public enum eCachedAssetGroupDynamicID
{
    eStatic = 0,
    eCommon = 1,
    eUIAsset = eCommon,
    eSound = eCommon,
    eEntityPart = eCommon,
}
