using System.Globalization;

namespace UpdateSystem;

/// <summary>One group download, which the update manager owns. It reports each file, and ends with the last or at the first failure.</summary>
internal sealed class DownloadEntry(
    int groupid,
    int m_groupLatestSvnVersion,
    List<AssetBundleInfo> m_tempDownloadList,
    Action<float, string, float>? m_progressCallBack,
    Action<string?, int, int> m_LoadAllfileOk
)
{
    private int m_hasloadOkNum;
    private DateTime LastTime = Time.UtcNow;
    private bool _isOver;

    public int m_groupid => groupid;
    public bool IsDownloading { get; private set; }

    public void Start()
    {
        IsDownloading = true;
        for (int index = 0; index < m_tempDownloadList.Count; index++)
            WWWLoader.Instance.StartDownload(
                m_tempDownloadList[index],
                WWWLoader.BackgroundPriority,
                UpdateManager.IsCheckCRC,
                OnDownloadFinish,
                index.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Withdraws from the download loader. Nothing more is reported.</summary>
    public void Cancel()
    {
        _isOver = true;
        foreach (AssetBundleInfo file in m_tempDownloadList)
            WWWLoader.Instance.Cancel(file, OnDownloadFinish);
    }

    private void OnDownloadFinish(object? result, string? error, object? extra)
    {
        if (_isOver || extra is not AssetBundleInfo file)
            return;

        if (string.IsNullOrEmpty(error))
        {
            CountFile(file);
            return;
        }

        string failure = $"{file.filePath};{error}";
        // The reason is always logged: the player is only told its kind.
        EngineLog.Warning($"group={groupid} groupLatestSvnVersion={m_groupLatestSvnVersion} error={failure}");
        Cancel();
        m_LoadAllfileOk(failure, groupid, m_groupLatestSvnVersion);
    }

    private void CountFile(AssetBundleInfo file)
    {
        float progress = (float)++m_hasloadOkNum / m_tempDownloadList.Count;
        long milliseconds = (long)(Time.UtcNow - LastTime).TotalMilliseconds;
        LastTime = Time.UtcNow;
        UpdateDefines.WriteUpdateLog($"OnDownloadProgress group={groupid} progress={progress} file={file.filePath}");
        Guard.Run(() =>
            m_progressCallBack?.Invoke(progress, file.filePath, file.fileSize * 1000f / (milliseconds + 1))
        );

        // The progress callback may have stopped the group.
        if (!_isOver && m_hasloadOkNum == m_tempDownloadList.Count)
        {
            _isOver = true;
            m_LoadAllfileOk(null, groupid, m_groupLatestSvnVersion);
        }
        if (UpdateManager.GCInteval > 0 && m_hasloadOkNum % UpdateManager.GCInteval == 0)
            GC.Collect();
    }
}
