using System.Collections;
using System.Diagnostics.CodeAnalysis;
using CorvidCommon;

namespace UpdateSystem;

/// <summary>
/// Keeps the downloadable packages current. It holds the installed server list, the latest one from the content server,
/// and the table of what has been downloaded. It lives on "#ManagerRoot".
/// </summary>
public sealed partial class UpdateManager : SharedSingletonBehaviour<UpdateManager>
{
    /// <summary>Whether group downloads have each file's CRC-32 checked.</summary>
    public static bool IsCheckCRC = true;

    /// <summary>A group download collects garbage after this many files; 0 or less for never.</summary>
    public static int GCInteval = 32;

    // The current list, and the installed one: each in file order, and by path over the same entries.
    private List<AssetBundleInfo> m_ServerAssetBundleListExternal = [];
    private IReadOnlyDictionary<string, AssetBundleInfo> m_ServerAssetBundleLookupExternal =
        new Dictionary<string, AssetBundleInfo>();
    private List<AssetBundleInfo> m_ServerAssetBundleListInternal = [];
    private IReadOnlyDictionary<string, AssetBundleInfo> m_ServerAssetBundleLookupInternal =
        new Dictionary<string, AssetBundleInfo>();

    // What vouches for the current list and for the packages fetched by it; null for an unsigned or installed list.
    private ReleaseSignature? m_Signature;

    private string m_CDNURL = "";
    private string[] m_rebootAssetBundleList = [];
    private bool mIsNeedReboot;

    public IEnumerator Initialize()
    {
        yield return ReadResourceInfoListInternal(copyToExternal: false);
        yield return ReadResourceInfoListExternal();
        OpenLocalVersionFile();
        yield return RepairLocalFiles();
        m_rebootAssetBundleList = (AppDataModel.AppConfig_GetString("reboot_bundles", "") ?? "").Split(',');
        mIsNeedReboot = false;
    }

    public void SetCDNBaseURL(string url) => m_CDNURL = url;

    /// <summary>Whether the scripts have said where the content server is; nothing can be fetched before.</summary>
    public bool HasCDNBaseURL => m_CDNURL.Length > 0;

    public string MakeDownloadURL(AssetBundleInfo entry) => $"{m_CDNURL}/{entry.version}/{entry.filePath}";

    /// <summary>
    /// Why a downloaded package, at <paramref name="path"/> beside its target, may not be kept; null when it may. Where
    /// the installed settings name the studio's key, only a package that the current list's signature vouches for may.
    /// It reads the whole file, so it is called off the main thread.
    /// </summary>
    public Func<string?> CheckSignedPackage(AssetBundleInfo entry, string path)
    {
        if (!ReleaseSignature.IsRequired)
            return static () => null;
        ReleaseSignature? signed = m_Signature;
        return signed is null
            ? () => $"{ReleaseSignature.RefusedPackageError}: {NoSignedList}"
            : () => signed.FaultOf(entry, path);
    }

    /// <summary>How a refusal of a package that no signed list vouches for ends.</summary>
    private const string NoSignedList = "no signed update list is in hand";

    /// <summary>
    /// Why a file that a script has brought, at <paramref name="path"/> beside its target, may not be put in the package
    /// folder as <paramref name="name"/>; null when it may. It reads the whole file.
    /// </summary>
    /// <remarks>The rule is that of <see cref="ScriptFileCheck"/>.</remarks>
    public static string? CheckScriptDownload(string name, string path)
    {
        if (ScriptFileCheck() is not { } check)
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return check(name, file);
    }

    /// <summary>
    /// The rule for what a script may put in the package folder, as the lists stand now, for a worker to apply to
    /// a name and its bytes later; null when anything may. The client loads what lies there as the studio's own, so
    /// where the installed settings name the studio's key, a name that the current list holds takes only the package
    /// that the list's signature vouches for, and a data package, from which the scripts' modules are compiled, takes
    /// nothing that is not listed. Any other name is the script's own file, which the client never loads as a package.
    /// </summary>
    public static Func<string, Stream, string?>? ScriptFileCheck()
    {
        if (!ReleaseSignature.IsRequired)
            return null;
        (IReadOnlyDictionary<string, AssetBundleInfo> listed, ReleaseSignature? signed) = Instance.OrNull()
            is { } updates
            ? (updates.m_ServerAssetBundleLookupExternal, updates.m_Signature)
            : (new Dictionary<string, AssetBundleInfo>(), null);
        return (name, content) =>
            listed.GetValueOrDefault(name) is { } entry
                ? (
                    signed is null
                        ? $"{ReleaseSignature.RefusedPackageError}: {NoSignedList}"
                        : signed.FaultOf(entry, content)
                )
            : ConfigData.DataLoader.IsDataPackage(name)
                ? $"{ReleaseSignature.RefusedPackageError}: {name} is not on the signed update list"
            : null;
    }

    /// <summary>Null for a file that the current list lacks.</summary>
    public string? GetDownloadURL(string fileName) =>
        GetServerFile(fileName, out AssetBundleInfo? entry) ? MakeDownloadURL(entry) : null;

    public bool GetServerFile(string fileName, [NotNullWhen(true)] out AssetBundleInfo? entry) =>
        (entry = m_ServerAssetBundleLookupExternal.GetValueOrDefault(fileName)) is not null;

    /// <summary>Of the installed files, only those of the base group count as a local copy.</summary>
    public bool GetLocalFile(string fileName, out FileAssetInfo local, out eFileLocation location)
    {
        if (m_LocalVersion.TryGetValue(fileName, out local))
            location = eFileLocation.eWritablePath;
        else if (m_DamagedInstalled.Contains(fileName))
            location = eFileLocation.eNone;
        else if (
            m_ServerAssetBundleLookupInternal.GetValueOrDefault(fileName) is
            { group: UpdateDefines.BASE_GROUP } installed
        )
            (local, location) = (new FileAssetInfo(installed.version, installed.group), eFileLocation.eStreamingAsset);
        else
            location = eFileLocation.eNone;
        return location != eFileLocation.eNone;
    }

    /// <summary>Whether there is no local copy, or an older one than the server's.</summary>
    /// <exception cref="FileNotFoundException">The file is not on the current list.</exception>
    public bool CheckDownload(string fileName, out eFileLocation location, out AssetBundleInfo entry)
    {
        bool isLocal = GetLocalFile(fileName, out FileAssetInfo local, out location);
        entry = m_ServerAssetBundleLookupExternal.GetValueOrDefault(fileName)
            ?? throw new FileNotFoundException(
                $"AssetBundleCacheManager:SearchAssetbundleURL no file found {fileName}"
                    + (isLocal ? " on serverlist" : "")
            );
        return !isLocal || entry.version > local.version;
    }

    /// <summary>Whether a group has been prepared that holds a file which takes effect only after a restart.</summary>
    public bool CheckVersionDownloadBaseLua(int appSvnVersion) => mIsNeedReboot;

    /// <summary>Fetches a text by GET or, with names and values in turn, by a form POST. The callback gets an error or else the text.</summary>
    public void DownloadCDNData(string serverUrl, string[]? args, Action<string?, string?> callback)
    {
        if (args is null)
            WWWRequest.Instance.HttpGetRequest(serverUrl, Answer);
        else
            WWWRequest.Instance.HttpPostRequest(serverUrl, WWWRequest.ToFields(args), Answer);

        void Answer(string? text, string? error) => callback(error, text);
    }
}
