/*
 * Gives the scripts static entry points to the update system, each passing its arguments on and
 * keeping no state of its own. Work on groups, packs and the file list goes to the one update
 * manager through Updates, and what that manager returns comes straight back. Longer work reports
 * through the callbacks that the script hands in. The settings are written directly to static
 * fields or to the shared loader, so they hold for the whole client and not for one download.
 * UpdateManager_ReInstall does more than forward, since it also records its flag in the app data.
 */
using AssetBundleBuilder;
using UpdateSystem;

namespace Helpers;

public static partial class ResourceHelper
{
    /// <summary>
    /// Looked up again at each call instead of being held in a field, so this static class never
    /// keeps a manager of its own.
    /// </summary>
    private static UpdateManager Updates => UpdateManager.Instance;

    /// <summary>Whether the update has replaced a package that only a restart puts to use.</summary>
    public static bool CheckVersionDownloadBaseLua(int appSvnVersion) =>
        Updates.CheckVersionDownloadBaseLua(appSvnVersion);

    public static void SetCDNBaseURL(string url) => Updates.SetCDNBaseURL(url);

    public static void DownloadCDNData(string serverUrl, string[]? args, Action<string?, string?> callback) =>
        Updates.DownloadCDNData(serverUrl, args, callback);

    public static void DownloadFileListManifest(string resUrl, Action<string?, int> callback) =>
        Updates.DownloadFileListManifest(resUrl, callback);

    public static float DownloadGroup(
        int groupid,
        bool checkFileExists,
        int maxDownloadCount,
        Action<float, string, float>? progress,
        Action<string?, int, int>? result
    ) => Updates.DownloadGroup(groupid, checkFileExists, maxDownloadCount, progress, result);

    /// <summary>
    /// Takes no download limit, unlike DownloadGroup; the limit is an argument of
    /// StartDownloadGroup.
    /// </summary>
    public static float SetDownloadGroup(
        int groupid,
        bool checkFileExists,
        Action<float, string, float>? progress,
        Action<string?, int, int>? result
    ) => Updates.SetDownloadGroup(groupid, checkFileExists, progress, result);

    public static float SetDownloadGroupForFileCount(
        int groupid,
        bool checkFileExists,
        Action<float, string, float>? progress,
        Action<string?, int, int>? result
    ) => Updates.SetDownloadGroupForFileCount(groupid, checkFileExists, progress, result);

    public static bool StartDownloadGroup(int maxDownload) => Updates.StartDownloadGroup(maxDownload);

    public static void StopDownloadGroup(int maxDownload) => Updates.Stop();

    public static void StartFetchCache(string[] files) => UpdateCacheManager.Instance.FetchCache(files);

    /// <summary>
    /// The flag is turned round: true sets Enabled to false, and false sets it back to true. No
    /// file list is passed here, that being the part of StartFetchCache.
    /// </summary>
    public static void PauseFetchCache(bool flag) => UpdateCacheManager.Instance.Enabled = !flag;

    /// <summary>
    /// Both values go to the same loader instance that runs the routines of DownloadFile.
    /// </summary>
    public static void SetDownloadParam(float checkInterval, int count) =>
        (WWWLoader.Instance.m_downloadTimeCheckInterval, WWWLoader.Instance.m_downloadingMax) = (checkInterval, count);

    public static void SetUpdateParam(int interval) => UpdateManager.GCInteval = interval;

    /// <summary>
    /// All three switches are written at each call, so a caller that wants to change one must
    /// repeat the other two: (true, false, false) leaves only the update manager's check on. The
    /// script downloads of DownloadFile do not look at them; there a CRC other than 0 asks for the
    /// check.
    /// </summary>
    public static void SetDownloadCRCOptions(bool updateCRC, bool cacheCRC, bool assetCRC) =>
        (UpdateManager.IsCheckCRC, UpdateCacheManager.IsCheckCRC, AssetBundleWWWLoader.IsCheckCRC) = (
            updateCRC,
            cacheCRC,
            assetCRC
        );

    public static void UpdateManager_DeleteGroup(int groupid, int deleteFilePerFrame, Action callback) =>
        Updates.DeleteGroup(groupid, deleteFilePerFrame, callback);

    public static void UpdateManager_DeleteAll(int deleteFilePerFrame, Action callback) =>
        Updates.DeleteAll(deleteFilePerFrame, callback);

    public static void UpdateManager_ReInstall(int flag, Action? callback)
    {
        // The flag is recorded before the reinstall is started, so it is already set when
        // ReInstall or its callback runs.
        AppDataModel.SetVersionJsonByKey(AppDataModel.INSTALL_FLAG_KEY, flag);
        Updates.ReInstall(flag, callback);
    }

    /// <summary>Restoring an earlier set of resources is not offered; the scripts cannot reach this.</summary>
    public static void UpdateManager_Restore() =>
        throw new NotImplementedException("restoring earlier resources is not supported");

    public static float UpdateManager_CheckDownloadInGroup(int groupid) => Updates.CheckDownloadInGroup(groupid);

    public static float UpdateManager_GetGroupSize(int groupid) => Updates.GetGroupSize(groupid);

    public static float UpdateManager_GetPackSize(int packId) => Updates.GetPackSize(packId);

    public static float UpdateManager_CheckDownloadInPack(int packId) => Updates.CheckDownloadInPack(packId);

    public static bool UpdateManager_CheckDownloadedAll() => Updates.CheckDownloadedAll();

    public static int[] UpdateManager_GetNeedDownloadGroupInPack(int packId) =>
        Updates.GetNeedDownloadGroupInPack(packId);

    /// <summary>
    /// The answer may be null, so a caller must test it before reading an element.
    /// </summary>
    public static int[]? UpdateManager_GetPackFileCount(int packId) => Updates.GetPackFileCount(packId);

    public static float UpdateManager_GetFileSize(string name) => Updates.GetFileSize(name);

    public static void UpdateManager_InitPackInfo() => Updates.InitPackInfo();

    public static void UpdateManager_InitGroupList(int[]? groups) => Updates.InitGroupList(groups);

    public static void FileWriteThread_UseThread(bool flag) => FileWriteThread.s_UseThread = flag;

    /// <summary>
    /// The limits hold for the whole process. The runtime keeps the old ones if either number is
    /// below the processor count or the pool's current minimum: with 8 processors, asking for 4
    /// changes nothing.
    /// </summary>
    public static void ThreadPool_SetMaxThreads(int workerThreads, int completionPortThreads) =>
        ThreadPool.SetMaxThreads(workerThreads, completionPortThreads);

    public static string[] WWWLoader_GetDownloading() => WWWLoader.Instance.GetDownloading();

    public static string[] WWWLoader_GetWaiting() => WWWLoader.Instance.GetWaiting();

    public static void UpdateDefine_SetTimeout(int bundleTimeout, int webTimeout) =>
        (UpdateDefines.downloadAssetbundleTimeout, UpdateDefines.webRequestTimeout) = (bundleTimeout, webTimeout);

    public static void StartWWWLogGroup(int groupID, bool flag)
    {
        // One entry point serves both ways: false stops the log group of the same id that true
        // starts.
        if (flag)
            UpdateDefines.StartWWWLogGroup(groupID);
        else
            UpdateDefines.StopWWWLogGroup(groupID);
    }
}
