namespace ActorSystem;

/// <summary>A part template in the slot cache, with the count of its uses.</summary>
public sealed class CacheSlot(string mKey, GameObject mPrefab)
{
    /// <summary>The package name.</summary>
    public readonly string mKey = mKey;
    public int mUseCount = 1;

    /// <summary>Whether the cache still holds the entry under its key.</summary>
    public bool mHasInpool = true;
    public GameObject? mPrefab = mPrefab;
}
