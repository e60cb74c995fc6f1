using System.Collections;
using System.IO.Hashing;
using Common;
using CorvidEngine.Devices;
using UpdateSystem;

namespace Helpers;

public static partial class ResourceHelper
{
    /// <param name="code">0 for success, 1 for failure.</param>
    /// <param name="stateCode">The file length that was asked for.</param>
    /// <param name="customID">The path that was asked for.</param>
    /// <param name="lastError">Null for success.</param>
    public delegate void OnDownloadCallback(int code, int stateCode, string customID, string? lastError);

    /// <summary>The callback gets <paramref name="filePath"/>, and null or an error. A size or CRC of 0 is not checked.</summary>
    public static void DownloadFile(
        string url,
        string filePath,
        string savePath,
        int fileSize,
        long crc,
        Action<string, string?>? callback
    ) =>
        WWWLoader.Instance.StartRoutine(
            Download(url, savePath, fileSize, crc, error => callback?.Invoke(filePath, error))
        );

    /// <summary>Downloads into the writable package folder, and nowhere else.</summary>
    public static void DownloadBundle(
        string url,
        string filePath,
        int fileSize,
        long crc,
        Action<string, string?>? callback
    )
    {
        string savePath = Path.Combine(GamePath.WritableAssetBundlePath, filePath);
        if (FileHelper.IsWithin(savePath, GamePath.WritableAssetBundlePath))
            DownloadFile(url, filePath, savePath, fileSize, crc, callback);
        else
            callback?.Invoke(filePath, $"path outside the package folder {filePath}");
    }

    /// <summary>With <paramref name="where"/> "bundle", the path counts from the writable package folder. Progress and CRC are not used.</summary>
    public static void DownloadLarge(
        string url,
        string savePath,
        string? where,
        OnDownloadCallback? onDownload,
        LuaFunction? onProgress = null,
        int fileLen = 0,
        string? fileCRC = null
    )
    {
        onProgress?.Dispose();
        if (where == "bundle")
            DownloadBundle(url, savePath, fileLen, 0, Report);
        else
            DownloadFile(url, savePath, savePath, fileLen, 0, Report);

        void Report(string path, string? error) =>
            onDownload?.Invoke(string.IsNullOrEmpty(error) ? 0 : 1, fileLen, path, error);
    }

    public static void DownloadSmall(
        string url,
        string bundleName,
        string? customID,
        OnDownloadCallback? onDownload,
        LuaFunction? onProgress = null,
        int fileLen = 0,
        string? fileCRC = null
    ) => DownloadLarge(url, bundleName, customID, onDownload, onProgress, fileLen, fileCRC);

    public static int HttpGetRequest(string url, Action<string?, string?>? callback = null) =>
        WWWRequest.Instance.HttpGetRequest(url, callback);

    /// <summary>The fields are names and values in turn.</summary>
    public static int HttpPostRequest(string url, string[] args, Action<string?, string?>? callback = null) =>
        WWWRequest.Instance.HttpPostRequest(url, WWWRequest.ToFields(args), callback);

    public static int HttpPostBI(string url, string[] args) => HttpPostRequest(url, args);

    public static void WWWGet(string url, Action<string?, string?>? callback = null) =>
        WWWRequest.Instance.WWWGet(url, callback);

    public static void CancelHttpRequest(int id) => WWWRequest.Instance.CancelHttpRequest(id);

    public static void CancelAllHttpRequest() => WWWRequest.Instance.CancelAllHttpRequest();

    public static int GetNetworkReachability() => (int)Device.Reachability;

    /// <summary>There is only one HTTP client, so this changes nothing.</summary>
    public static void SetUseAltHTTP(bool flag) { }

    /// <summary>
    /// The body goes to disk beside its target as it comes, so that a file of any size costs no more memory than a small
    /// one, and is renamed into place only once its size and CRC hold; a failed one is deleted and leaves the old file.
    /// A stated size bounds what may come, to a byte past it; with none stated, only the disk does.
    /// </summary>
    private static IEnumerator Download(string url, string savePath, int fileSize, long crc, Action<string?> report)
    {
        string draft = savePath + DraftSuffix;
        string? error = MakeFolder(savePath);
        if (error is not null)
        {
            report(error);
            yield break;
        }

        UrlRequest request = UrlRequest.Download(url, draft, longestBytes: fileSize > 0 ? fileSize + 1L : 0);
        // A script's own download is held to the same floor as the update's, so that a drip cannot hold it for good.
        yield return UpdateDefines.WaitWhileMoving(request);

        if (request.SaveFault is { } fault)
            error = fault.Message;
        // A server that sends more than the script asked for sends a wrong file, not a network that failed.
        else if (request.IsTooLong)
            error = $"wrong filesize {url} {fileSize} != {request.ReceivedBytes}";
        else if (UpdateDefines.IsCorvidWebRequestFinishOK(request, url, out error))
            error = Verify(url, draft, fileSize, crc) ?? Vouch(url, savePath, draft);
        if (error is null)
        {
            if (crc != 0)
                yield return null;
            error = Place(draft, savePath);
            yield return null;
        }
        else
        {
            Discard(draft);
        }
        report(error);
    }

    /// <summary>Names a script's download while it comes, beside its target.</summary>
    private const string DraftSuffix = ".download";

    private static string? MakeFolder(string path)
    {
        try
        {
            FileHelper.CheckFileSavePath(path);
            return null;
        }
        catch (Exception error) when (error is ArgumentException || UpdateManager.IsFileFault(error))
        {
            return error.Message;
        }
    }

    private static string? Verify(string url, string draft, int fileSize, long crc)
    {
        try
        {
            using var file = new FileStream(draft, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
            if (fileSize > 0 && fileSize != file.Length)
                return $"wrong filesize {url} {fileSize} != {file.Length}";
            if (crc == 0)
                return null;

            var calculator = new Crc32();
            calculator.Append(file);
            return calculator.GetCurrentHashAsUInt32() is var actual && actual != crc
                ? $"wrong crc {url} {crc} != {actual}"
                : null;
        }
        catch (Exception error) when (UpdateManager.IsFileFault(error))
        {
            return error.Message;
        }
    }

    /// <summary>
    /// Why the download may not be put at <paramref name="savePath"/>, where that lies in the package folder, by whatever
    /// name or link the script reached it: the client itself loads packages from there.
    /// </summary>
    private static string? Vouch(string url, string savePath, string draft)
    {
        if (!ReleaseSignature.IsRequired)
            return null;
        try
        {
            string folder = FileHelper.ResolveLinks(GamePath.WritableAssetBundlePath);
            foreach (string name in PackageNamesOf(savePath, folder))
            {
                if (UpdateManager.CheckScriptDownload(name, draft) is { } fault)
                {
                    EngineLog.Warning($"The download {url} was not kept as the package {name}: {fault}");
                    return fault;
                }
            }
            return null;
        }
        catch (Exception error) when (UpdateManager.IsFileFault(error))
        {
            return error.Message;
        }
    }

    /// <summary>
    /// The names in the package folder (<paramref name="packages"/>, its links resolved) that a file put at
    /// <paramref name="path"/> may take. A link at the last name is replaced when a file is renamed there or set aside
    /// first, but followed when it leads to nothing yet, so both the link's place and where it leads count.
    /// </summary>
    private static IEnumerable<string> PackageNamesOf(string path, string packages)
    {
        string followed = FileHelper.ResolveLinks(path);
        string replaced = FileHelper.ResolveReplaced(path);
        foreach (string place in followed == replaced ? [followed] : new[] { followed, replaced })
            if (FileHelper.IsWithin(place, packages))
                yield return Path.GetRelativePath(packages, place).Replace(Path.DirectorySeparatorChar, '/');
    }

    private static string? Place(string draft, string path)
    {
        try
        {
            File.Move(draft, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (UpdateManager.IsFileFault(error))
        {
            Discard(draft);
            return error.Message;
        }
    }

    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (UpdateManager.IsFileFault(error))
        {
            EngineLog.Warning($"A failed download could not be deleted: {error.Message}");
        }
    }
}
