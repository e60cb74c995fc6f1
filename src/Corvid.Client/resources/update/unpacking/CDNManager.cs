using CompressHelper;
using CorvidCommon;

namespace UpdateHelper;

/// <summary>Holds the one manager that checks and unpacks archives in the background.</summary>
public sealed class CDNManager
{
    public CDNManager() => CDNUpdateDelegator.CheckInstance();

    public UncompressManager UncompressMgr { get; } = new();

    public static CDNManager getInstance() => Singleton<CDNManager>.Instance;
}
