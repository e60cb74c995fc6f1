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

    private static IEnumerator Download(string url, string savePath, int fileSize, long crc, Action<string?> report)
    {
        // A body longer than the size asked for is refused as it comes, never held whole.
        UrlRequest request = UrlRequest.Get(url, longestBytes: fileSize > 0 ? fileSize : UrlRequest.LongestAnswerBytes);
        yield return request;

        if (UpdateDefines.IsCorvidWebRequestFinishOK(request, url, out string? error))
            error = Verify(url, request.Bytes, fileSize, crc);
        if (error is null)
        {
            if (crc != 0)
                yield return null;
            error = Save(savePath, request.Bytes);
            yield return null;
        }
        report(error);
    }

    private static string? Verify(string url, byte[] data, int fileSize, long crc)
    {
        if (fileSize > 0 && fileSize != data.Length)
            return $"wrong filesize {url} {fileSize} != {data.Length}";

        return crc != 0 && Crc32.HashToUInt32(data) is var actual && actual != crc
            ? $"wrong crc {url} {crc} != {actual}"
            : null;
    }

    private static string? Save(string path, byte[] data)
    {
        try
        {
            FileHelper.CheckFileSavePath(path);
            FileHelper.ReplaceFile(path, data);
            return null;
        }
        catch (Exception error) when (error is ArgumentException || UpdateManager.IsFileFault(error))
        {
            return error.Message;
        }
    }
}
