using System.Collections;
using UpdateSystem;

namespace AssetBundleBuilder;

/// <summary>The one load of a package that is waiting or in flight, with everyone who has asked for it.</summary>
public sealed class WWWAssetCallbackGroup : PriorityData
{
    private const int MAXPOOL = 16;

    private static readonly Queue<WWWAssetCallbackGroup> _mPool = new();
    private static int sLoadTick;

    public string abname = "";

    /// <summary>The file to open; for a download only informative, since the server list decides what is fetched.</summary>
    public string url = "";

    public bool needDownload;

    /// <summary>The opened package, until it is handed on.</summary>
    public ResourcePackage? assetbundle;

    public string? error;

    /// <summary>Everyone waiting for the package, in the order they asked.</summary>
    public readonly List<AssetBundleLoaderCallback> callbacks = [];

    /// <summary>Gets the package's name, and the package or else an error text.</summary>
    public delegate void AssetBundleLoaderCallback(string key, AssetBundleRef? holder, string? error);

    public static WWWAssetCallbackGroup Create(
        string abname,
        string url,
        eABLoadPriority priority,
        bool needDownload,
        AssetBundleLoaderCallback callback
    )
    {
        WWWAssetCallbackGroup group = _mPool.TryDequeue(out WWWAssetCallbackGroup? spare) ? spare : new();
        (group.abname, group.url, group.needDownload) = (abname, url, needDownload);
        (group.priority, group.id) = ((sbyte)priority, ++sLoadTick);
        group.AddCallback(callback);
        return group;
    }

    /// <summary>Empties the pool of spare groups.</summary>
    public static void Initialize() => _mPool.Clear();

    public static bool IsPoolAble() => _mPool.Count < MAXPOOL;

    public void AddCallback(AssetBundleLoaderCallback callback) => callbacks.Add(callback);

    /// <summary>Puts the group in flight on the queue; a download takes no place from local loads.</summary>
    public void StartLoad()
    {
        AssetBundleWWWLoader queue = AssetBundleWWWLoader.Instance;
        if (needDownload)
            queue.waitDownloadCount++;
        queue.mLoadingWWWAssets.Add(this);
        queue.StartRoutine(WaitForRequest());
    }

    /// <summary>Fetches the package when it has to, opens it, and reports to everyone who waits.</summary>
    public IEnumerator WaitForRequest()
    {
        if (!needDownload)
        {
            yield return LoadBundle_Impl(url);
        }
        else if (!UpdateManager.Instance.GetServerFile(abname, out AssetBundleInfo? record))
        {
            error = "WWWAssetCallbackGroup : not entry for " + abname;
            Common.MemoryManagement.MarkNeedGC();
        }
        else
        {
            var download = WWWLoader.Instance.StartDownloadAssetbundle(
                record,
                WWWLoader.PackagePriority,
                AssetBundleWWWLoader.IsCheckCRC
            );
            yield return download;
            if (string.IsNullOrEmpty(download.error))
                yield return LoadBundle_Impl(record.GetWritePath());
            else
                error = download.error;
            Common.MemoryManagement.MarkNeedGC();
        }
        DoneLoading();
    }

    /// <summary>Calls everyone who waits, in the order they asked, and forgets them.</summary>
    public void OnFinish(string name, AssetBundleRef? package, string? failure)
    {
        if (!string.IsNullOrEmpty(failure))
        {
            EngineLog.Error($"download assetbundle {name} error = {failure}");
            package = null;
        }
        // One waiter that fails must not keep the package from the others.
        foreach (AssetBundleLoaderCallback callback in callbacks)
            Guard.Invoke(callback, (name, package, failure), static (call, x) => call(x.name, x.package, x.failure));
        callbacks.Clear();
    }

    /// <summary>Readies the group for its next package and puts it in the pool.</summary>
    public void Recycle()
    {
        callbacks.Clear();
        (url, assetbundle, error) = ("", null, null);
        _mPool.Enqueue(this);
    }

    private IEnumerator LoadBundle_Impl(string path)
    {
        LoadRequest<ResourcePackage?> load = ResourcePackage.LoadFromFileAsync(path);
        yield return load;
        assetbundle = load.Result;
        if (assetbundle is not null)
            yield break;

        AssetBundleCacheManager.OnAssetBundleLoadError(abname, path);
        error = "WWWAssetCallbackGroup load error " + path;
    }

    private void DoneLoading()
    {
        AssetBundleWWWLoader queue = AssetBundleWWWLoader.Instance;
        if (needDownload)
            queue.waitDownloadCount--;
        queue.mLoadingWWWAssets.Remove(this);
        queue.mTotalLoadingWWWAssets.Remove(abname);

        AssetBundleRef? package = null;
        string? failure = error;
        if (failure is not null)
        {
            error = null;
        }
        else if (assetbundle is not null)
        {
            package = AssetBundleRef.Create(abname, assetbundle);
            AssetBundleCacheManager.AddToLoaded(package);
            assetbundle = null;
        }
        OnFinish(abname, package, failure);

        if (IsPoolAble())
            Recycle();
    }
}
