namespace BundleManager;

/// <summary>The manifest by package id. The game finds its packages by name, so this one lists none: every answer is that of an empty manifest.</summary>
public sealed class BundleMainfest
{
    public bool IsBundleResource(ulong hashID) => true;

    public int GetBundleIdByPathHash(ulong hashID) => BundleState.INVALID_BUNDLE_ID;

    public BundleState GetBundleState(int bundleID) => new();

    public bool GetBundleDepencies(int bundleID, List<int> retDepenList) => true;

    public bool GetPreLoadBundle(List<int> retPreloadList) => true;

    public bool LoadMainfest(byte[] buffer) => true;

    public bool LoadBundleState(byte[] buffer) => true;
}
