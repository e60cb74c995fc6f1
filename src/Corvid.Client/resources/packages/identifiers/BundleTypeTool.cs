namespace BundleManager;

/// <summary>Packs a kind of content and a running number into one package id.</summary>
public static class BundleTypeTool
{
    /// <summary>Where the kind begins; a shift by it counts modulo 32.</summary>
    public static int BUNDLE_ID_OFFSET = 16;

    public static int GetBundleID(BundleType bundleType, int count) => count + ((int)bundleType << BUNDLE_ID_OFFSET);

    public static BundleType GetBundleType(int bundleID) => (BundleType)(bundleID >> BUNDLE_ID_OFFSET);
}
