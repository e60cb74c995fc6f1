namespace AssetBundleBuilder;

/// <summary>Collects a package and its missing dependencies as the loading queue brings them. All callers of the package share it.</summary>
public sealed class AssetBundleLoadRequest : AssetBundleLoadRequestBase
{
    private readonly List<AssetBundleRef> m_loadedDependencyAB = [];
    private AssetBundleRef? m_loadedMainAB;
    private int m_missingCount;
    private bool m_isDone;

    private AssetBundleLoadRequest(string assetBundleName)
        : base(assetBundleName) { }

    public override bool IsDone => m_isDone;

    public static AssetBundleLoadRequest Create(string assetBundleName)
    {
        var request = new AssetBundleLoadRequest(assetBundleName);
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

    /// <summary>The request may be done when this returns.</summary>
    public void Start(List<AssetBundleCacheManager.AssetbundleLoadEntry> missing, eABLoadPriority priority)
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
            this.error = $"AssetBundleLoading FAILED 0 {m_AssetName}:{error}";
            EngineLog.Error(this.error);
            Abandon();
        }
        else
        {
            AddLoaded(assetBundle);
            if (--m_missingCount <= 0)
                OnComplete();
        }
    }

    protected override void DeleteSelf()
    {
        Abandon();
        MainAssetBundle?.Release();
        MainAssetBundle = null;
    }

    private void OnComplete()
    {
        m_isDone = true;
        if (m_loadedMainAB is null)
            return;

        m_loadedDependencyAB.ForEach(m_loadedMainAB.LoadDependency);
        m_loadedDependencyAB.Clear();
        (MainAssetBundle, m_loadedMainAB) = (m_loadedMainAB, null);
    }

    /// <summary>Gives back what has arrived, and lets the next caller start afresh.</summary>
    private void Abandon()
    {
        m_isDone = true;
        AssetBundleCacheManager.RemoveLoading(m_AssetName, this);
        m_loadedMainAB?.Release();
        m_loadedMainAB = null;
        m_loadedDependencyAB.ForEach(dependency => dependency.Release());
        m_loadedDependencyAB.Clear();
    }
}
