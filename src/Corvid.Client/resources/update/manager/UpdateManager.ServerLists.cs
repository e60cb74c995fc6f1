using System.Collections;
using System.Text.Json;
using Common;
using CorvidCommon;

namespace UpdateSystem;

public sealed partial class UpdateManager
{
    public static string AbsoluteServerABInfoFileInternal =>
        GamePath.StreamingAssetsAssetBundleURL + UpdateDefines.server_filename;
    public static string AbsoluteServerABInfoFileExternal =>
        GamePath.WritableAssetBundlePath + UpdateDefines.server_filename;

    /// <inheritdoc cref="AssetBundleInfoList.Read"/>
    public static AssetBundleInfoList ReadAssetbundleInfoList(byte[] bytes)
    {
        AssetBundleInfoList read = AssetBundleInfoList.Read(bytes);
        if (UpdateDefines.UpdateLog)
            EngineLog.Info("ReadAssetbundleInfoList count:" + read.list.Count);
        EngineLog.Info($"ReadAssetbundleInfoList top version {read.TopVersion}\r\n{read.Header}");
        return read;
    }

    public static void SaveAssetbundleInfoList(string path, string header, List<AssetBundleInfo> list)
    {
        FileHelper.SaveBytes(path, AssetBundleInfoList.Encode(header, list));
        SaveDebugCopy(path + ".SaveAssetbundleInfoList.json", list);
    }

    public void WriteAssetbundleInfoListBytes(string path, byte[] bytes, bool isExternal)
    {
        FileHelper.SaveBytes(path, bytes);
        if (isExternal)
            SaveDebugCopy(path + ".External.WriteAssetbundleInfoListBytes.json", m_ServerAssetBundleListExternal);
        else
            SaveDebugCopy(path + ".Internal.WriteAssetbundleInfoListBytes.json", m_ServerAssetBundleListInternal);
    }

    public void WriteExternalAssetbundleInfoList(byte[] bytes) =>
        WriteAssetbundleInfoListBytes(AbsoluteServerABInfoFileExternal, bytes, isExternal: true);

    /// <summary>Reads the installed list. A failure shows the error box, and ends every routine that waits for this one.</summary>
    public IEnumerator ReadResourceInfoListInternal(bool copyToExternal)
    {
        UrlRequest fetch = UrlRequest.Read(AbsoluteServerABInfoFileInternal);
        yield return fetch;
        try
        {
            if (fetch.Error is { } problem)
                throw new FileLoadException(problem);

            EngineLog.Info("ReadResourceInfoListInternal");
            AssetBundleInfoList installed = ReadAssetbundleInfoList(fetch.Bytes);
            (m_ServerAssetBundleListInternal, m_ServerAssetBundleLookupInternal) = (installed.list, installed.lookup);
            if (copyToExternal)
                WriteExternalAssetbundleInfoList(fetch.Bytes);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            bool wasFetched = fetch.Error is null;
            GameLogger.ShowErrorBox(
                error.Message,
                wasFetched ? error.StackTrace ?? "" : "",
                wasFetched ? LogKind.Exception : LogKind.Error
            );
            throw new InvalidDataException("ReadResourceInfoListInternal error->" + error.Message, error);
        }
    }

    /// <summary>Reads the last list that was fetched, or falls back to the installed one.</summary>
    public IEnumerator ReadResourceInfoListExternal()
    {
        if (!TryReadWritableList())
        {
            MemoryCopy_ServerAssetBundleListExternal_from_Internal();
            yield return null;
        }
        SaveDebugCopy(
            AbsoluteServerABInfoFileExternal + ".ReadResourceInfoListExternal.json",
            m_ServerAssetBundleListExternal
        );
    }

    public void MemoryCopy_ServerAssetBundleListExternal_from_Internal()
    {
        m_ServerAssetBundleListExternal = [.. m_ServerAssetBundleListInternal];
        m_ServerAssetBundleLookupExternal = new Dictionary<string, AssetBundleInfo>(m_ServerAssetBundleLookupInternal);
        AppDataModel.SetVersionJsonByKey(AppDataModel.INSTALL_FLAG_KEY, 1);
    }

    /// <summary>Fetches a server list. The callback gets null and the list's top revision, or an error and -1.</summary>
    public void DownloadFileListManifest(string resUrl, Action<string?, int> callback) =>
        StartRoutine(FetchList(resUrl, callback));

    /// <summary>Takes a list into use once it has been read whole and stored; otherwise the old one stays.</summary>
    public void OnDownloadFileListManifest(byte[] bytes, Action<string?, int> callback)
    {
        EngineLog.Info("OnDownloadFileListManifest");
        var previous = (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal);
        try
        {
            AssetBundleInfoList received = ReadAssetbundleInfoList(bytes);
            UseExternal(received);
            WriteExternalAssetbundleInfoList(bytes);
            previous = (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal);
            callback(null, received.TopVersion);
        }
        catch (Exception error)
        {
            (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal) = previous;
            callback(error.ToString(), -1);
        }
    }

    internal static bool IsFileFault(Exception error) =>
        error is IOException or InvalidDataException or FormatException or UnauthorizedAccessException;

    private static void SaveDebugCopy<T>(string path, T content, bool indented = false)
    {
        if (UpdateDefines.IsSaveAsJson)
            FileHelper.SaveFile(
                path,
                JsonSerializer.Serialize(
                    content,
                    new JsonSerializerOptions { IncludeFields = true, WriteIndented = indented }
                )
            );
    }

    private bool TryReadWritableList()
    {
        if (!File.Exists(AbsoluteServerABInfoFileExternal))
            return false;

        try
        {
            EngineLog.Info("ReadResourceInfoListExternal");
            UseExternal(ReadAssetbundleInfoList(File.ReadAllBytes(AbsoluteServerABInfoFileExternal)));
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            EngineLog.Warning(error.Message);
            EngineLog.Error("ReadResourceInfoListExternal Failed try to load from Internal");
            File.Delete(AbsoluteServerABInfoFileExternal);
            return false;
        }
    }

    private void UseExternal(AssetBundleInfoList read) =>
        (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal) = (read.list, read.lookup);

    private IEnumerator FetchList(string url, Action<string?, int> callback)
    {
        UrlRequest fetch = UrlRequest.Get(url, UpdateDefines.downloadAssetbundleTimeout);
        yield return fetch;
        if (UpdateDefines.IsCorvidWebRequestFinishOK(fetch, url, out string? error))
            OnDownloadFileListManifest(fetch.Bytes, callback);
        else
            callback(fetch.Error ?? error, -1);
    }
}
