using CorvidCommon;

namespace UpdateSystem;

/// <summary>Fetches the packages that the scripts name in advance, one at a time in the background. It lives on "#Loaders".</summary>
/// <remarks>Its frame tick is the prefetcher's clock: on while it waits before the next file, off while a file is
/// fetched and once nothing is left. A pause switches it off; the finish of the running file switches it on again.</remarks>
public sealed class UpdateCacheManager : SharedSingletonBehaviour<UpdateCacheManager>
{
    /// <summary>Seconds to pause before each check.</summary>
    public float m_CacheDelay = 1f;

    private readonly Queue<AssetBundleInfo> m_Queue = new();
    private float m_CacheDelayPassed;

    public static bool IsCheckCRC { get; set; } = true;

    /// <inheritdoc cref="UpdateManager.CheckDownload"/>
    public bool CheckDownload(string assetbundlename, out AssetBundleInfo dlc_info) =>
        UpdateManager.Instance.CheckDownload(assetbundlename, out _, out dlc_info);

    /// <summary>
    /// Queues those that are missing or old; their need is judged now. One that fails is dropped; the game fetches
    /// it again when it needs it. A name that is not on the server list ends the call with the update manager's error.
    /// </summary>
    public void FetchCache(string[] files)
    {
        int queued = m_Queue.Count;
        foreach (string name in files)
        {
            if (CheckDownload(name, out AssetBundleInfo file))
                m_Queue.Enqueue(file);
        }
        if (m_Queue.Count > queued)
            Enabled = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if ((m_CacheDelayPassed += Time.Delta) < m_CacheDelay)
            return;

        m_CacheDelayPassed = 0f;
        if (UpdateManager.Instance.IsBusy)
            return;

        if (m_Queue.TryDequeue(out AssetBundleInfo? next))
            WWWLoader.Instance.StartDownload(
                next,
                WWWLoader.BackgroundPriority,
                IsCheckCRC,
                OnDownloadFinish,
                next.filePath
            );
        Enabled = false;
    }

    // Whatever the result: a failed file is not queued again.
    private void OnDownloadFinish(object? result, string? error, object? extra) => Enabled = true;
}
