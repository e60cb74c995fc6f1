/*
 * Takes requests for packages by name and answers each through its callback. LoadWWW joins a load
 * that is already queued, opens a local eSync package inside the call, or enters a new group.
 * OnFrame starts waiting groups while there is room. A group that finishes takes itself out of
 * mTotalLoadingWWWAssets and mLoadingWWWAssets before it calls its waiters. Instance is null until
 * OnCreated has run.
 */
using PoolSystem;
using UpdateSystem;
using static AssetBundleBuilder.WWWAssetCallbackGroup;

namespace AssetBundleBuilder;

/// <summary>The package loading queue: one load at a time for each name, by priority, and only so many in flight.</summary>
public sealed class AssetBundleWWWLoader : Behaviour
{
    /// <summary>Whether the packages that it downloads have their CRC-32 checked.</summary>
    public static bool IsCheckCRC;

    /// <summary>
    /// Holds waiting and in-flight groups alike; a name stays until its load ends, so later
    /// requests join it.
    /// </summary>
    internal readonly Dictionary<string, WWWAssetCallbackGroup> mTotalLoadingWWWAssets = [];
    internal readonly List<WWWAssetCallbackGroup> mLoadingWWWAssets = [];
    internal int waitDownloadCount;

    private static AssetBundleWWWLoader s_instance = null!;

    private readonly List<WWWAssetCallbackGroup> mWaitingWWWAssets = [];
    private bool mWaitingNeedSort;
    private int LoadHit_Threshold = 32;

    public static AssetBundleWWWLoader Instance => s_instance;

    public static void Initialize()
    {
        ManagerRoot.AddManager<AssetBundleWWWLoader>("AssetBundleWWWLoader");
        WWWAssetCallbackGroup.Initialize();
    }

    /// <summary>Behind a loading screen more loads may run side by side than in play.</summary>
    public void IsLoadingLevel(bool flag)
    {
        if (AssetCacheManager.Instance.OrNull() is { } cache)
            LoadHit_Threshold = flag ? cache.LoadHit_Loading_Threshold : cache.LoadHit_Scene_Threshold;
    }

    public void LoadWWW(
        string abname,
        string aburl,
        eABLoadPriority priority,
        AssetBundleLoaderCallback callback,
        bool isDownload
    )
    {
        if (mTotalLoadingWWWAssets.TryGetValue(abname, out WWWAssetCallbackGroup? group))
        {
            // Even an eSync request waits here for the queued load, so its callback does not come
            // inside this call.
            mWaitingNeedSort |= group.CheckPriorityChange((sbyte)priority);
            group.AddCallback(callback);
        }
        else if (priority == eABLoadPriority.eSync && !isDownload)
        {
            LoadAtOnce(abname, aburl, callback);
        }
        else
        {
            Enter(Create(abname, aburl, priority, isDownload, callback));
        }
    }

    public string ShowLoading() => AssetBundleCacheManager.Lines(mTotalLoadingWWWAssets.Keys);

    protected override void OnCreated()
    {
        s_instance = this;
        IsLoadingLevel(true);
    }

    protected override void OnFrame()
    {
        // With nothing queued the frame calls stop, until Enter turns them on again.
        if (mTotalLoadingWWWAssets.Count == 0)
            Enabled = false;
        else
            StartNextLoading();
    }

    private static void LoadAtOnce(string abname, string path, AssetBundleLoaderCallback callback)
    {
        if (ResourcePackage.LoadFromFile(path) is not { } loaded)
        {
            AssetBundleCacheManager.OnAssetBundleLoadError(abname, path);
            callback(abname, null, $"failed to load assetbundle {path}");
            return;
        }

        var package = AssetBundleRef.Create(abname, loaded);
        AssetBundleCacheManager.AddToLoaded(package);
        callback(abname, package, null);
    }

    private void Enter(WWWAssetCallbackGroup group)
    {
        // Entered before StartLoad, because the group removes this name when it is done; added
        // afterwards, the name of a finished load could stay behind.
        mTotalLoadingWWWAssets.Add(group.abname, group);
        Enabled = true;
        if (group.priority == (sbyte)eABLoadPriority.eImportant)
        {
            // Skips the limit but still fills a place in mLoadingWWWAssets, so it can hold back
            // waiting groups.
            group.StartLoad();
            return;
        }

        mWaitingWWWAssets.Add(group);
        mWaitingNeedSort = true;
    }

    private void StartNextLoading()
    {
        // Downloads mostly wait, so they take no place from local loads.
        int limit = LoadHit_Threshold + Math.Max(waitDownloadCount, 0);
        // With a threshold of 32 and 3 downloads in flight the limit is 35, which leaves 32 places
        // for local loads.
        while (mWaitingWWWAssets.Count > 0 && mLoadingWWWAssets.Count < limit)
        {
            // Sorting only when a group is about to be picked lets many new entries share one
            // sort.
            if (mWaitingNeedSort && mWaitingWWWAssets.Count > 1)
                mWaitingWWWAssets.Sort(PriorityData.Compare);
            mWaitingNeedSort = false;

            WWWAssetCallbackGroup next = mWaitingWWWAssets[0];
            mWaitingWWWAssets.RemoveAt(0);
            next.StartLoad();
        }
    }
}
