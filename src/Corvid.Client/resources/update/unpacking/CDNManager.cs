using CompressHelper;

namespace UpdateHelper;

/// <summary>Holds the one manager that checks and unpacks archives in the background, and makes sure a pump hands out its results.</summary>
public sealed class CDNManager
{
    private static CDNManager? s_CDNMgr;

    static CDNManager() => Engine.Stopped += () => s_CDNMgr = null;

    public CDNManager()
    {
        CDNUpdateDelegator.CheckInstance();
        UncompressMgr = new UncompressManager();
    }

    public UncompressManager UncompressMgr { get; }

    /// <summary>Made on the first call, on the main thread.</summary>
    public static CDNManager getInstance() => s_CDNMgr ??= new CDNManager();
}
