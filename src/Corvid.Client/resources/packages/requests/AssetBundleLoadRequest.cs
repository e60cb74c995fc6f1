namespace AssetBundleBuilder;

/// <summary>Collects a package and its missing dependencies as the loading queue brings them. All callers of the package share it.</summary>
public sealed class AssetBundleLoadRequest : AssetBundleLoadRequestBase
{
    private readonly List<AssetBundleRef> m_loadedDependencyAB;
    private AssetBundleRef? m_loadedMainAB;
    private int m_missingCount;
    private bool m_isDone;
    private string? m_error;

    private AssetBundleLoadRequest(string assetBundleName)
        : this(assetBundleName, 0) { }

    /// <param name="assetBundleName">The package asked for.</param>
    /// <param name="depCount">How many of its dependencies are expected, as room in the list that gathers them.</param>
    private AssetBundleLoadRequest(string assetBundleName, int depCount)
        : base(assetBundleName) => m_loadedDependencyAB = new(depCount);

    public override bool IsDone => m_isDone;

    public override string? error => m_error;

    /// <summary>A request with one reference for the caller.</summary>
    public static AssetBundleLoadRequest Create(string assetBundleName, int depCount)
    {
        var request = new AssetBundleLoadRequest(assetBundleName, depCount);
        request.Retain();
        return request;
    }

    /// <summary>Takes a reference on the package itself or on one of its dependencies.</summary>
    public void AddLoaded(AssetBundleRef holder)
    {
        holder.Retain();
        if (m_loadedMainAB is null && holder.id == m_AssetName)
            m_loadedMainAB = holder;
        else
            m_loadedDependencyAB.Add(holder);
    }

    /// <summary>Queues the missing packages, the package itself last. The request may be done when this returns.</summary>
    public void Start(string key, List<AssetBundleCacheManager.AssetbundleLoadEntry> missing, eABLoadPriority priority)
    {
        m_missingCount = missing.Count;
        foreach (AssetBundleCacheManager.AssetbundleLoadEntry entry in missing)
            AssetBundleWWWLoader.Instance.LoadWWW(
                entry.name,
                entry.url,
                priority,
                OnAssetBundleLoaded,
                entry.needDownload
            );
    }

    public void OnAssetBundleLoaded(string key, AssetBundleRef? assetBundle, string? error)
    {
        if (m_isDone)
        {
            // Nobody here wants it any more; it unloads shortly, unless another request takes it.
            assetBundle?.Retain();
            assetBundle?.AutoRelease();
        }
        else if (assetBundle is null)
        {
            m_error = $"AssetBundleLoading FAILED 0 {m_AssetName}:{error}";
            EngineLog.Error(m_error);
            Abandon();
        }
        else
        {
            AddLoaded(assetBundle);
            if (--m_missingCount <= 0)
                OnComplete();
        }
    }

    /// <summary>Marks the load finished.</summary>
    public void Finish() => m_isDone = true;

    protected override void DeleteSelf()
    {
        Abandon();
        m_MainAssetBundle?.Release();
        m_MainAssetBundle = null;
    }

    private void OnComplete()
    {
        Finish();
        if (m_loadedMainAB is null)
            return;

        m_loadedDependencyAB.ForEach(m_loadedMainAB.LoadDependency);
        m_loadedDependencyAB.Clear();
        (m_MainAssetBundle, m_loadedMainAB) = (m_loadedMainAB, null);
    }

    /// <summary>Gives back what has arrived, and lets the next caller start afresh.</summary>
    private void Abandon()
    {
        Finish();
        AssetBundleCacheManager.RemoveLoading(m_AssetName, this);
        m_loadedMainAB?.Release();
        m_loadedMainAB = null;
        m_loadedDependencyAB.ForEach(dependency => dependency.Release());
        m_loadedDependencyAB.Clear();
    }
}
