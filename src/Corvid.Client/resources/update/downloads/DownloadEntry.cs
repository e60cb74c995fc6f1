using System.Globalization;

namespace UpdateSystem;

/// <summary>One group download, which the update manager owns. It reports each file, and ends with the last or at the first failure.</summary>
internal sealed class DownloadEntry
{
    public readonly int m_groupid;
    private Action<float, string, float>? m_progressCallBack;
    private Action<string?, int, int>? m_LoadAllfileOk;

    /// <summary>Null once the group has completed, failed or been cancelled; later reports are ignored.</summary>
    private List<AssetBundleInfo>? m_tempDownloadList;
    private uint m_hasloadOkNum;
    private readonly int m_groupLatestSvnVersion;

    // The first file's speed is measured from the moment the entry was made.
    private DateTime LastTime = Time.UtcNow;

    public DownloadEntry(
        int groupid,
        int groupLatestSvnVersion,
        List<AssetBundleInfo> files,
        Action<float, string, float>? progressCallBack,
        Action<string?, int, int> loadAllfileOk
    ) =>
        (m_groupid, m_groupLatestSvnVersion, m_tempDownloadList, m_progressCallBack, m_LoadAllfileOk) = (
            groupid,
            groupLatestSvnVersion,
            files,
            progressCallBack,
            loadAllfileOk
        );

    public bool IsDownloading { get; private set; }

    public void Start()
    {
        IsDownloading = true;
        List<AssetBundleInfo> queued = m_tempDownloadList ?? [];
        for (int index = 0; index < queued.Count; index++)
            WWWLoader.Instance.StartDownload(
                queued[index],
                WWWLoader.BackgroundPriority,
                UpdateManager.IsCheckCRC,
                OnDownloadFinish,
                index.ToString(CultureInfo.InvariantCulture)
            );
    }

    /// <summary>Withdraws from the download loader. Nothing more is reported.</summary>
    public void Cancel()
    {
        foreach (AssetBundleInfo file in m_tempDownloadList ?? [])
            WWWLoader.Instance.Cancel(file, OnDownloadFinish);
        (m_progressCallBack, m_LoadAllfileOk, m_tempDownloadList) = (null, null, null);
    }

    internal void OnDownloadFinish(object? result, string? error, object? extra)
    {
        if (m_tempDownloadList is null || extra is not AssetBundleInfo file)
            return;

        if (string.IsNullOrEmpty(error))
            CountFile(file, m_tempDownloadList.Count);
        else
            Fail(file, error);
    }

    private void CountFile(AssetBundleInfo file, int fileCount)
    {
        float progress = (float)++m_hasloadOkNum / fileCount;
        DateTime now = Time.UtcNow;
        long milliseconds = (long)(now - LastTime).TotalMilliseconds;
        LastTime = now;
        UpdateDefines.WriteUpdateLog($"OnDownloadProgress group={m_groupid} progress={progress} file={file.filePath}");
        Action<float, string, float>? progressCallBack = m_progressCallBack;
        Guard.Run(progressCallBack, progress, file.filePath, file.fileSize * 1000f / (milliseconds + 1));

        // The progress callback may have stopped the group.
        if (m_tempDownloadList is null)
            return;

        // The loader has recorded the file already; this saves the table once more. A table that cannot be saved
        // has taken the record back, so the file is not installed and the group cannot be.
        try
        {
            UpdateManager.Instance.UpdateLocalFileVersion(file);
        }
        catch (Exception failure)
        {
            Fail(file, failure.Message);
            return;
        }

        if (m_hasloadOkNum == fileCount)
        {
            // The group's revision is its last record, and one that cannot be stored fails the group as the table's
            // does: the waiter hears of it, and a later try finds every file in place and stores the revision then.
            try
            {
                AppDataModel.SetGroupVersion(m_groupid, m_groupLatestSvnVersion);
            }
            catch (Exception failure)
            {
                Fail(file, FileWriteThread.WriteFault(failure));
                return;
            }
            Action<string?, int, int>? completed = m_LoadAllfileOk;
            (m_progressCallBack, m_LoadAllfileOk, m_tempDownloadList) = (null, null, null);
            completed?.Invoke(null, m_groupid, m_groupLatestSvnVersion);
        }
        if (UpdateManager.GCInteval > 0 && m_hasloadOkNum % UpdateManager.GCInteval == 0)
            GC.Collect();
    }

    private void Fail(AssetBundleInfo file, string error)
    {
        string failure = $"{file.filePath};{error}";
        string line = $"group={m_groupid} groupLatestSvnVersion={m_groupLatestSvnVersion} error={failure}";
        UpdateDefines.WriteUpdateLog(line);
        // Also in the game's log, whether or not the update log is on: the player is only told the failure's kind.
        EngineLog.Warning(line);
        Action<string?, int, int>? completed = m_LoadAllfileOk;
        Cancel();
        completed?.Invoke(failure, m_groupid, m_groupLatestSvnVersion);
    }
}
