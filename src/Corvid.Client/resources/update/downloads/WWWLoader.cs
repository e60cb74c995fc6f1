using CorvidCommon;

namespace UpdateSystem;

/// <summary>The one queue through which package files are fetched into the writable folder, once for each path however many ask. It lives on "#Loaders".</summary>
public sealed partial class WWWLoader : SharedSingletonBehaviour<WWWLoader>
{
    /// <summary>For a package that a load is waiting for.</summary>
    public const sbyte PackagePriority = 4;

    public const sbyte BackgroundPriority = 5;

    public int m_downloadingMax = 4;

    /// <summary>Seconds between two passes that start waiting files.</summary>
    public float m_downloadTimeCheckInterval = 0.5f;

    private readonly Dictionary<string, WWWLoaderEntry> mTotalLoadingWWWAssets = [];
    private readonly List<WWWLoaderEntry> mWaitingWWWAssets = [];
    private readonly List<WWWLoaderEntry> mLoadingWWWAssets = [];
    private static WWWLogger m_wwwLogger = null!;
    private bool m_waitSortFlag;
    private float m_downloadTimePass;

    /// <summary>
    /// Called once for a file, on the main thread. The result is always null; the error is null or empty on success; the
    /// extra is the file's <see cref="AssetBundleInfo"/>.
    /// </summary>
    public delegate void FinishCallback(object? result, string? error, object? extra);

    /// <summary>Checks and writes every downloaded file.</summary>
    public static readonly FileWriteThread s_fileWriteThread = new();

    /// <summary>Announces every download's start and end with a toast.</summary>
    public static bool Log { get; set; }

    /// <summary>A file that is already queued keeps its record and its CRC switch, and only becomes more urgent.</summary>
    public void StartDownload(
        AssetBundleInfo local_info,
        sbyte priority,
        bool checkcrc,
        FinishCallback callbackHandler,
        string? param1 = null
    )
    {
        if (mTotalLoadingWWWAssets.TryGetValue(local_info.filePath, out WWWLoaderEntry? entry))
        {
            m_waitSortFlag |= entry.CheckPriorityChange(priority);
        }
        else
        {
            mTotalLoadingWWWAssets[local_info.filePath] = entry = new WWWLoaderEntry(local_info, checkcrc)
            {
                priority = priority,
            };
            mWaitingWWWAssets.Add(entry);
            m_waitSortFlag = true;
        }

        entry.AddCallback(param1, callbackHandler);
        Enabled = true;
    }

    /// <summary>For a file that is only wanted on disk: its handler does nothing, yet it keeps the file from being withdrawn by others.</summary>
    public void StartDownload(AssetBundleInfo local_info, sbyte priority, bool checkcrc, string? param1 = null) =>
        StartDownload(local_info, priority, checkcrc, OnDownloadFinish, param1);

    public static void OnDownloadFinish(object? result, string? error, object? extra) { }

    public WWWLoaderAssetbundleRequest StartDownloadAssetbundle(
        AssetBundleInfo local_info,
        sbyte priority,
        bool checkcrc
    )
    {
        var request = new WWWLoaderAssetbundleRequest();
        StartDownload(local_info, priority, checkcrc, request.OnDownload, null);
        return request;
    }

    /// <summary>Withdraws a callback. A waiting file that nobody else wants is dropped; a running one is still finished and kept.</summary>
    public void Cancel(AssetBundleInfo info, FinishCallback callback)
    {
        if (!mTotalLoadingWWWAssets.TryGetValue(info.filePath, out WWWLoaderEntry? entry))
            return;

        entry.callbacks.RemoveAll(each => each.callback.Equals(callback));
        if (entry.callbacks.Count == 0 && mWaitingWWWAssets.Remove(entry))
            mTotalLoadingWWWAssets.Remove(info.filePath);
    }

    public string[] GetDownloading() => [.. mLoadingWWWAssets.Select(entry => entry.dlc_info.filePath)];

    public string[] GetWaiting() => [.. mWaitingWWWAssets.Select(entry => entry.dlc_info.filePath)];

    public string GetVisibleLog() => "www\n" + string.Concat(GetDownloading().Select(path => $"\t{path}\n"));

    public void StartWWWLogGroup() => m_wwwLogger.Enabled = true;

    public void StopWWWLogGroup()
    {
        m_wwwLogger.Enabled = false;
        m_wwwLogger.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_wwwLogger = GameObject.AddComponent<WWWLogger>();
        m_wwwLogger.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (mTotalLoadingWWWAssets.Count == 0)
        {
            Enabled = false;
        }
        else if ((m_downloadTimePass += Time.UnscaledDelta) >= m_downloadTimeCheckInterval)
        {
            m_downloadTimePass = 0f;
            StartNextLoading();
        }
    }

    private void StartNextLoading()
    {
        while (mWaitingWWWAssets.Count > 0 && mLoadingWWWAssets.Count < m_downloadingMax)
        {
            if (m_waitSortFlag)
                mWaitingWWWAssets.Sort(PriorityData.Compare);
            m_waitSortFlag = false;

            WWWLoaderEntry next = mWaitingWWWAssets[0];
            mWaitingWWWAssets.RemoveAt(0);
            mLoadingWWWAssets.Add(next);
            next.StartLoad(this);
        }
    }

    /// <summary>
    /// Ends a download that has finished, well or not. Its slot stays free until the next start pass, which comes at most
    /// once per <see cref="m_downloadTimeCheckInterval"/>.
    /// </summary>
    private void DoneLoading(WWWLoaderEntry entry)
    {
        // The entry goes first, so that a callback can ask for the same file again.
        mLoadingWWWAssets.Remove(entry);
        mTotalLoadingWWWAssets.Remove(entry.dlc_info.filePath);
        entry.OnFinish();
        entry.AnnounceEnd();
    }

    /// <summary>A package download that a routine can yield to wait for.</summary>
    public sealed class WWWLoaderAssetbundleRequest : Request
    {
        public string? error { get; private set; }

        public bool isDone => IsDone;

        internal void OnDownload(object? result, string? failure, object? extra)
        {
            error = string.IsNullOrEmpty(failure) ? null : failure;
            Complete();
        }
    }
}
