namespace BundleManager;

/// <summary>Where a package lies: in the installed data, or in the writable folder.</summary>
public enum BundleStorePos
{
    StreamingAssets = 0,
    PersistentDataPath = 1,
    UNKnown = 2,
}
