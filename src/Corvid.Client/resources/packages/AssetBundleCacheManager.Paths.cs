using UpdateSystem;

namespace AssetBundleBuilder;

public sealed partial class AssetBundleCacheManager
{
    private readonly Dictionary<string, string> m_AssetBundlePathCache = [];

    /// <summary>The folder of the installed packages.</summary>
    public static string StreamingPath { get; private set; } = "";

    /// <summary>The folder of the downloaded packages.</summary>
    public static string WritableFilePath { get; private set; } = "";

    public static string WritableFileURL => "file://" + WritableFilePath;
    public static string DownloadURL { get; private set; } = "";

    public static void SetAssetBundleStreamingPath(string absolutePath) => StreamingPath = absolutePath;

    public static void SetAssetBundleWritablePath(string absolutePath) => WritableFilePath = absolutePath;

    public static void SetDownloadURL(string url) => DownloadURL = url;

    /// <summary>Forgets what is known of a file that failed to load, so that the next request considers a download.</summary>
    public static void OnAssetBundleLoadError(string assetbundlename, string fullpath)
    {
        // Dropping the record saves the version table, which a full disk can refuse; the load has failed either way,
        // and its waiters must still hear so.
        if (UpdateManager.Instance.OrNull() is { } updates)
            Guard.Try(
                $"forgetting the version of the package {assetbundlename} that failed to load",
                (updates, assetbundlename),
                static broken => broken.updates.RemoveLocalVersionFileRecord(broken.assetbundlename)
            );
        Instance.ForgetSearchPath(assetbundlename);
    }

    /// <inheritdoc cref="SearchAssetbundleURL(string, out bool, out AssetBundleInfo)"/>
    public string SearchAssetbundleURL(string assetbundlename, out bool needDownload) =>
        SearchAssetbundleURL(assetbundlename, out needDownload, out _);

    /// <summary>
    /// A package's file, or its address when it has to be downloaded; <paramref name="assetBundleInfo"/> is then the
    /// server's record of it, and null for a local file.
    /// </summary>
    /// <exception cref="FileNotFoundException">The package is not known.</exception>
    public string SearchAssetbundleURL(
        string assetbundlename,
        out bool needDownload,
        out AssetBundleInfo? assetBundleInfo
    )
    {
        (needDownload, assetBundleInfo) = (false, null);
        if (m_AssetBundlePathCache.TryGetValue(assetbundlename, out string? known))
            return known;

        if (UpdateManager.Instance.OrNull() is not { } updates)
            return m_AssetBundlePathCache[assetbundlename] = FindWithoutLists(assetbundlename);

        if (!updates.CheckDownload(assetbundlename, out eFileLocation location, out AssetBundleInfo entry))
        {
            if (location == eFileLocation.eStreamingAsset)
                return m_AssetBundlePathCache[assetbundlename] = StreamingPath + assetbundlename;
            if (File.Exists(WritableFilePath + assetbundlename))
                return m_AssetBundlePathCache[assetbundlename] = WritableFilePath + assetbundlename;

            // A download that has vanished is fetched again; a version table that cannot be saved now is written with
            // the next download, and must not keep this one from starting.
            Guard.Try(
                $"forgetting the version of the vanished package {assetbundlename}",
                (updates, assetbundlename),
                static vanished => vanished.updates.RemoveLocalVersionFileRecord(vanished.assetbundlename)
            );
        }
        else if (!updates.HasCDNBaseURL)
        {
            // The list kept from an update that did not end, or from other installed data, can name a newer package
            // before the scripts have said where the content server is, as the loading screen is opened. The copy on
            // the device serves until then, and is not remembered, so that a later load fetches the newer one.
            if (FindLocalCopy(assetbundlename, location) is { } local)
                return local;
            throw new FileNotFoundException(
                $"{assetbundlename} is not on the device, and cannot be fetched before the content server's address is given"
            );
        }

        (needDownload, assetBundleInfo) = (true, entry);
        return updates.MakeDownloadURL(entry);
    }

    private static string? FindLocalCopy(string name, eFileLocation location) =>
        location == eFileLocation.eWritablePath && File.Exists(WritableFilePath + name) ? WritableFilePath + name
        : location == eFileLocation.eStreamingAsset ? StreamingPath + name
        : null;

    /// <summary>Starts a background download of a package that is not on the device, and says whether it has.</summary>
    public static bool DownloadIfMissing(string assetbundlename)
    {
        // A package that the server does not have either is left for its load to report.
        if (
            UpdateManager.Instance.OrNull() is not { } updates
            || !updates.GetServerFile(assetbundlename, out AssetBundleInfo? record)
        )
            return false;

        Instance.SearchAssetbundleURL(assetbundlename, out bool needDownload);
        if (needDownload)
            WWWLoader.Instance.StartDownload(record, WWWLoader.BackgroundPriority, checkcrc: true);
        return needDownload;
    }

    /// <summary>Notes that a package has been downloaded, so that it is read from the writable folder from now on.</summary>
    public void SetAssetbundleSearchPath(string assetbundlename) =>
        m_AssetBundlePathCache[assetbundlename] = WritableFilePath + assetbundlename;

    public void ForgetSearchPath(string assetbundlename) => m_AssetBundlePathCache.Remove(assetbundlename);

    // Tool scenes run without an update manager, and take the files as they lie.
    private static string FindWithoutLists(string name) =>
        Array.Find([WritableFilePath + name, StreamingPath + name], File.Exists) ?? throw NotFound(name);

    private static FileNotFoundException NotFound(string name) =>
        new($"AssetBundleCacheManager:SearchAssetbundleURL no file found {name}");
}
