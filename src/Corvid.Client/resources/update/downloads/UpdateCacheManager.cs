using CorvidCommon;

namespace UpdateSystem;

/// <summary>Fetches the packages that the scripts name in advance, one at a time in the background. It lives on "#Loaders".</summary>
public sealed class UpdateCacheManager : SharedSingletonBehaviour<UpdateCacheManager>
{
    /// <summary>Seconds to pause before each file.</summary>
    public float m_CacheDelay = 1f;

    private readonly Queue<AssetBundleInfo> m_Queue = new();
    private float m_CacheDelayPassed;
    private bool _isFetching;

    public static bool IsCheckCRC { get; set; } = true;

    /// <summary>A pause lets the running file finish, and starts no other. Queuing more files ends it.</summary>
    public bool IsPaused { get; set; }

    /// <inheritdoc cref="UpdateManager.CheckDownload"/>
    public bool CheckDownload(string assetbundlename, out AssetBundleInfo dlc_info) =>
        UpdateManager.Instance.CheckDownload(assetbundlename, out _, out dlc_info);

    /// <summary>Queues those that are missing or old. One that fails is dropped; the game fetches it again when it needs it.</summary>
    public void FetchCache(string[] files)
    {
        foreach (string name in files)
        {
            if (!CheckDownload(name, out AssetBundleInfo file))
                continue;

            m_Queue.Enqueue(file);
            IsPaused = false;
        }
    }

    protected override void OnFrame()
    {
        if (IsPaused || _isFetching || m_Queue.Count == 0 || (m_CacheDelayPassed += Time.Delta) < m_CacheDelay)
            return;

        m_CacheDelayPassed = 0f;
        if (UpdateManager.Instance.IsBusy)
            return;

        _isFetching = true;
        AssetBundleInfo file = m_Queue.Dequeue();
        WWWLoader.Instance.StartDownload(
            file,
            WWWLoader.BackgroundPriority,
            IsCheckCRC,
            OnDownloadFinish,
            file.filePath
        );
    }

    private void OnDownloadFinish(object? result, string? error, object? extra) => _isFetching = false;
}
