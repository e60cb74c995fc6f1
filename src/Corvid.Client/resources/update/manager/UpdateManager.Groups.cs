using System.Text;

namespace UpdateSystem;

public sealed partial class UpdateManager
{
    private const float BytesPerMegabyte = 1 << 20;

    private DownloadEntry? m_currentDownload;
    private Action<string?, int, int>? m_finishDownload;

    /// <summary>Whether a group download is prepared or running.</summary>
    public bool IsBusy => m_currentDownload is not null;

    /// <summary>
    /// Prepares a group, and returns the megabytes to fetch: 0 for nothing, when no callback will come, and -1 while
    /// another group is under way. Progress is (fraction, file, bytes a second); the result is (error, group, revision).
    /// </summary>
    public float SetDownloadGroup(
        int groupid,
        bool checkFileExists,
        Action<float, string, float>? onProgress,
        Action<string?, int, int>? onFinish
    ) => SetDownloadGroupImp(groupid, checkFileExists, onProgress, onFinish, out _);

    /// <summary>Like <see cref="SetDownloadGroup"/>, but returns the number of files.</summary>
    public float SetDownloadGroupForFileCount(
        int groupid,
        bool checkFileExists,
        Action<float, string, float>? onProgress,
        Action<string?, int, int>? onFinish
    )
    {
        SetDownloadGroupImp(groupid, checkFileExists, onProgress, onFinish, out int fileCount);
        return fileCount;
    }

    /// <summary>
    /// Prepares a group and starts whichever one is prepared. Unlike a preparation alone, it always answers: a group with
    /// nothing to fetch is told at once that it is done, and one refused because another is under way is told so, as
    /// its caller waits for the result rather than for the figure returned.
    /// </summary>
    public float DownloadGroup(
        int groupid,
        bool checkFileExists,
        int maxDownloadCount,
        Action<float, string, float>? onProgress,
        Action<string?, int, int>? onFinish
    )
    {
        int? underWay = m_currentDownload?.m_groupid;
        float megabytes = SetDownloadGroupImp(groupid, checkFileExists, onProgress, onFinish, out int fileCount);
        StartDownloadGroup(maxDownloadCount);
        string? refusal = underWay is int other
            ? $"group {groupid} cannot be downloaded while group {other} is under way"
            : null;
        if (fileCount <= 0)
            Guard.Run(onFinish, refusal, groupid, AppDataModel.GetGroupVersion(groupid));
        return megabytes;
    }

    /// <summary>The maximum goes for all downloads, and stays after the group has ended.</summary>
    public bool StartDownloadGroup(int maxDownloadCount)
    {
        if (m_currentDownload is not { IsDownloading: false } prepared)
            return false;

        UpdateDefines.StartWWWLogGroup(prepared.m_groupid);
        WWWLoader.Instance.m_downloadingMax = maxDownloadCount;
        prepared.Start();
        return true;
    }

    /// <summary>Drops the group without a result. Files that are already being fetched are still kept.</summary>
    public void Stop() => DOStop();

    /// <inheritdoc cref="Stop"/>
    public void DOStop()
    {
        m_currentDownload?.Cancel();
        (m_currentDownload, m_finishDownload) = (null, null);
    }

    /// <summary>Finds a group's files that are missing, old or damaged, and returns their size in bytes.</summary>
    public long GetTotalNeedUpdateFileSize(
        int groupid,
        int local_version,
        bool checkFileExists,
        out int lastest_version,
        out List<AssetBundleInfo> tempDownloadList
    )
    {
        (lastest_version, tempDownloadList) = (local_version, []);
        var account = new StringBuilder();

        // The list is sorted, newest first within a group, so the scan ends at the first entry older than what is installed.
        foreach (AssetBundleInfo entry in m_ServerAssetBundleListExternal)
        {
            if (entry.group > groupid || (entry.group == groupid && entry.version < local_version))
                break;
            if (entry.group < groupid)
                continue;

            lastest_version = Math.Max(lastest_version, entry.version);
            if (!NeedsFetching(entry, checkFileExists, account))
                continue;

            account.Append($"加入下載列表{entry.filePath}");
            mIsNeedReboot |= m_rebootAssetBundleList.Contains(entry.filePath);
            tempDownloadList.Add(entry);
        }
        AddDamagedInstalled(groupid, tempDownloadList);

        long total = tempDownloadList.Sum(entry => entry.fileSize);
        if (UpdateDefines.UpdateLog)
        {
            EngineLog.Info($"熱更新m_ServerAssetBundleLookupInternal:{m_ServerAssetBundleListInternal.Count}");
            EngineLog.Info($"熱更新needlist:{m_ServerAssetBundleListExternal.Count}");
            EngineLog.Info($"熱更新tempDownloadList:{tempDownloadList.Count}");
            EngineLog.Info($"需要下載的總大小：{total}");
            EngineLog.Info(account.ToString());
        }
        return total;
    }

    private bool NeedsFetching(AssetBundleInfo entry, bool checkFileExists, StringBuilder account)
    {
        string path = entry.filePath;
        if (!GetLocalFile(path, out FileAssetInfo local, out eFileLocation location))
            return true;

        (bool isNeeded, string note) =
            local.version < entry.version ? (true, $"GetLocalFile后找不到{path}")
            : location == eFileLocation.eStreamingAsset ? (false, $"來自apk内部{path}")
            : checkFileExists && !File.Exists(entry.GetWritePath())
                ? (true, $"本地不存在{path}GetLocalFile后找不到{path}")
            : (false, $"本地存在{path}");
        account.Append(note);
        return isNeeded;
    }

    /// <summary>Prepares a group; the file count is -1 while another group is under way.</summary>
    public float SetDownloadGroupImp(
        int groupid,
        bool checkFileExists,
        Action<float, string, float>? onProgress,
        Action<string?, int, int>? onFinish,
        out int fileCount
    )
    {
        if (IsBusy)
            return fileCount = -1;

        int installed = AppDataModel.GetGroupVersion(groupid);
        GetTotalNeedUpdateFileSize(
            groupid,
            installed,
            checkFileExists,
            out int latest,
            out List<AssetBundleInfo> files
        );
        long bytes = files.Sum(file => file.fileSize);
        UpdateDefines.WriteUpdateLog($"SetDownloadGroup id={groupid} version={installed}");
        if ((fileCount = files.Count) == 0)
        {
            // Every file of the group is in place, but its revision was not stored when it ended (a full disk):
            // the group is whole, so the revision is stored now.
            if (latest > installed)
                StoreGroupVersion(groupid, latest);
            return 0f;
        }

        UpdateDefines.WriteUpdateLog($"SetDownloadGroup download count {fileCount}");
        foreach (AssetBundleInfo file in files)
            UpdateDefines.WriteUpdateLog(
                $"SetDownloadGroup download file={file.filePath} version={file.version} svn={file.svn} groupid={file.group}"
            );
        m_finishDownload = onFinish;
        m_currentDownload = new DownloadEntry(groupid, latest, files, onProgress, OnFinish);
        return bytes / BytesPerMegabyte;
    }

    private void OnFinish(string? error, int groupid, int version)
    {
        UpdateDefines.StopWWWLogGroup(groupid);
        UpdateDefines.WriteUpdateLog($"OnFinish error = {error} groupid = {groupid} version = {version}");
        Action<string?, int, int>? callback = m_finishDownload;
        (m_currentDownload, m_finishDownload) = (null, null);
        // A revision that cannot be stored is the group's failure, told to its waiter like any other.
        if (string.IsNullOrEmpty(error) && StoreGroupVersion(groupid, version) is { } fault)
            error = fault;
        callback?.Invoke(error, groupid, version);
    }

    /// <summary>Null once the group's revision is stored, else the failure's text.</summary>
    private static string? StoreGroupVersion(int groupid, int version) =>
        TryRecord($"group={groupid} revision={version}", (groupid, version), static group =>
            AppDataModel.SetGroupVersion(group.groupid, group.version)
        );

    /// <summary>
    /// Writes a record that follows work already done, so that its failure cannot keep the work from being ended and
    /// its caller from being called back: null once written, else the failure's text, which is logged, and kept for
    /// the player when the disk is at fault.
    /// </summary>
    private static string? TryRecord<T>(string what, T argument, Action<T> write)
    {
        try
        {
            write(argument);
            return null;
        }
        catch (Exception failure)
        {
            string fault = FileWriteThread.WriteFault(failure);
            EngineLog.Warning($"{what} cannot be stored: {fault}");
            return fault;
        }
    }
}
