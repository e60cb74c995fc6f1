namespace AssetBundleBuilder;

public sealed partial class AssetBundleCacheManager
{
    private readonly Dictionary<string, AssetBundleLoadRequest> m_RunningAssetBundleLoadRequest = [];

    public int RunningRequestCount => m_RunningAssetBundleLoadRequest.Count;

    /// <summary>
    /// Asks for a package with all that it depends on. The request carries one reference for the caller, who releases
    /// it when it no longer needs the package. <paramref name="needDownload"/> speaks of the package itself only.
    /// </summary>
    /// <exception cref="FileNotFoundException">The package or one of its dependencies is not known.</exception>
    public static AssetBundleLoadRequestBase LoadAssetBundleAsync(
        string assetBundleName,
        eABLoadPriority priority,
        out bool needDownload
    ) => Instance.Request(assetBundleName, priority, out needDownload);

    /// <summary>Stops sharing the running request of a package with later callers.</summary>
    public static void RemoveLoading(string name) => Instance.m_RunningAssetBundleLoadRequest.Remove(name);

    // A request that outlives the cache object it came from (the cache is made anew after a tear-down) must not
    // take a newer cache's request of the same name with it.
    internal static void RemoveLoading(string name, AssetBundleLoadRequest request)
    {
        if (Instance.m_RunningAssetBundleLoadRequest.GetValueOrDefault(name) == request)
            RemoveLoading(name);
    }

    private AssetBundleLoadRequestBase Request(string name, eABLoadPriority priority, out bool needDownload)
    {
        AssetBundleRef? package = GetAssetBundle(name);
        AssetbundleLoadEntry? own = package is null ? Resolve(name) : null;
        needDownload = own is { needDownload: true };
        if (package is not null && package.IsComplete())
            return AssetBundleLoadOKRequest.Create(package, name);
        if (m_RunningAssetBundleLoadRequest.TryGetValue(name, out AssetBundleLoadRequest? request))
        {
            request.Retain();
            return request;
        }

        List<AssetBundleRef> present = [];
        List<AssetbundleLoadEntry> missing = [];
        foreach (string dependency in GetDependencies(name))
        {
            if (GetAssetBundle(dependency) is { } loaded)
                present.Add(loaded);
            else
                missing.Add(Resolve(dependency));
        }

        if (package is not null && missing.Count == 0)
        {
            present.ForEach(package.AddDependency);
            package.SetComplete();
            return AssetBundleLoadOKRequest.Create(package, name);
        }

        m_RunningAssetBundleLoadRequest[name] = request = AssetBundleLoadRequest.Create(name, missing.Count);
        if (package is not null)
            request.AddLoaded(package);
        if (own is not null)
            missing.Add(own);
        present.ForEach(request.AddLoaded);
        request.Start(name, missing, priority);
        return request;
    }

    private AssetbundleLoadEntry Resolve(string name) =>
        new(name, SearchAssetbundleURL(name, out bool needDownload), needDownload);

    /// <summary>One package that a request has to load, with its file or address.</summary>
    public sealed record AssetbundleLoadEntry(string name, string url, bool needDownload);
}
