namespace BundleManager;

/// <summary>What is known of a package that is named by its id.</summary>
public sealed class BundleState
{
    public const int INVALID_BUNDLE_ID = -1;

    public int bundleID = INVALID_BUNDLE_ID;
    public uint crc;
    public int version = -1;
    public long size = -1;
    public BundleLoadState loadState = BundleLoadState.UnLoadOnUnloadAsset;
    public BundleStorePos storePos = BundleStorePos.UNKnown;
}
