namespace AssetBundleBuilder;

/// <summary>How urgent a load is; a lower value is served first.</summary>
public enum eABLoadPriority
{
    /// <summary>A local package that is not queued yet is loaded inside the call.</summary>
    eSync = 1,

    /// <summary>Starts at once, however many loads are in flight.</summary>
    eImportant = 2,
    eHigh = 3,
    eMid = 4,
    eLow = 5,
    eLowest = 6,
    _eDownload = 7,
}
