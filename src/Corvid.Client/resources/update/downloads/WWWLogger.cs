/*
 * Sums for each logged group the listed sizes of finished files and the bytes received so far by
 * running ones. A download calls StartWWWLog before it waits and FinishWWWLog after; the frame
 * tick passes the sums to the progress callback.
 */
namespace UpdateSystem;

/// <summary>Sits beside the download loader and, while a group is logged, reports at intervals how many of its bytes have come.</summary>
public sealed class WWWLogger : Behaviour
{
    private readonly List<(UrlRequest downloader, AssetBundleInfo dlcInfo)> m_wwwLogList = [];
    private float _sinceReport;

    public void StartWWWLog(UrlRequest download, AssetBundleInfo record)
    {
        if (UpdateDefines.totalGroupDownloaded.ContainsKey(record.group))
            m_wwwLogList.Add((download, record));
    }

    public void FinishWWWLog(UrlRequest download, AssetBundleInfo record)
    {
        // Leaves the running list before its listed size joins the total, so no report counts the
        // file twice.
        m_wwwLogList.Remove((download, record));
        if (UpdateDefines.totalGroupDownloaded.ContainsKey(record.group))
            UpdateDefines.totalGroupDownloaded[record.group] += record.fileSize;
    }

    public void Clear() => m_wwwLogList.Clear();

    protected override void OnFrame()
    {
        if ((_sinceReport += Time.UnscaledDelta) >= UpdateDefines.logWWWInterval)
            Report();
    }

    private void Report()
    {
        _sinceReport = 0f;
        // Loops over a copy, so a callback may change the totals. With 300 bytes finished and
        // running files at 50 and 20, it reports 370.
        foreach ((int group, long finished) in UpdateDefines.totalGroupDownloaded.ToList())
            UpdateDefines.groupDownloadProgress?.Invoke(
                group,
                finished
                    + m_wwwLogList.Where(each => each.dlcInfo.group == group).Sum(each => each.downloader.ReceivedBytes)
            );
    }
}
