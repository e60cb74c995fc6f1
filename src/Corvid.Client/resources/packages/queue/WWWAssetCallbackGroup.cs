using System.Collections;
using UpdateSystem;

namespace AssetBundleBuilder;

/// <summary>The one load of a package that is waiting or in flight, with everyone who has asked for it.</summary>
public sealed class WWWAssetCallbackGroup : PriorityData
{
    private const int MAXPOOL = 16;

    private static readonly Queue<WWWAssetCallbackGroup> _mPool = new();
    private static int sLoadTick;

    private readonly List<AssetBundleLoaderCallback> callbacks = [];
    private string url = "";
    private ResourcePackage? assetbundle;
    private string? error;

    /// <summary>Gets the package's name, and the package or else an error text.</summary>
    public delegate void AssetBundleLoaderCallback(string key, AssetBundleRef? holder, string? error);

    public string abname { get; private set; } = "";
    public bool needDownload { get; private set; }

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

    public void AddCallback(AssetBundleLoaderCallback callback) => callbacks.Add(callback);

    public static bool IsPoolAble() => _mPool.Count < MAXPOOL;

    /// <summary>Fetches the package when it has to, and opens it.</summary>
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
            if ((error = download.error) is null)
                yield return LoadBundle_Impl(record.GetWritePath());
            Common.MemoryManagement.MarkNeedGC();
        }
    }

    /// <summary>Registers the package, tells everyone who waits, and goes back to the pool.</summary>
    public void OnFinish()
    {
        AssetBundleRef? package = assetbundle is null ? null : AssetBundleRef.Create(abname, assetbundle);
        if (package is null)
            EngineLog.Error($"download assetbundle {abname} error = {error}");
        else
            AssetBundleCacheManager.AddToLoaded(package);

        foreach (AssetBundleLoaderCallback callback in callbacks)
            callback(abname, package, error);
        Recycle();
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

    private void Recycle()
    {
        callbacks.Clear();
        (assetbundle, error) = (null, null);
        if (IsPoolAble())
            _mPool.Enqueue(this);
    }
}
