using System.Collections;
using System.Text;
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

    /// <summary>The signature of the kept list, beside it.</summary>
    public static string AbsoluteSignatureFile => GamePath.WritableAssetBundlePath + ReleaseSignature.FileName;

    // A path, four 32-bit and two 64-bit numbers.
    private const int SmallestEntry = 29;

    /// <summary>
    /// Reads a server list into new slots of the caller, and returns its highest revision, 0 at the least. The stream is
    /// closed. A failed read leaves the slots with the entries before the failure.
    /// </summary>
    /// <exception cref="InvalidDataException">A path is repeated, or leads out of the package folder.</exception>
    /// <exception cref="EndOfStreamException">The list is cut short.</exception>
    public static int ReadAssetbundleInfoList(
        Stream stream,
        out List<AssetBundleInfo> list,
        out Dictionary<string, AssetBundleInfo> lookup,
        out string header
    )
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        header = reader.ReadString();
        int count = reader.ReadInt32();
        if (count < 0 || count > (stream.Length - stream.Position) / SmallestEntry)
            throw new EndOfStreamException($"The list cannot hold {count} files.");

        (list, lookup) = (new List<AssetBundleInfo>(count), new Dictionary<string, AssetBundleInfo>(count));
        int top = 0;
        for (int index = 0; index < count; index++)
        {
            var entry = new AssetBundleInfo
            {
                filePath = reader.ReadString(),
                version = reader.ReadInt32(),
                crc = reader.ReadInt64(),
                fileSize = reader.ReadInt64(),
                group = reader.ReadInt32(),
                svn = reader.ReadInt32(),
            };
            if (entry.filePath.Split('/', '\\') is var segments && (segments[0].Length == 0 || segments.Contains("..")))
                throw new InvalidDataException($"The path '{entry.filePath}' leads out of the package folder.");
            if (!lookup.TryAdd(entry.filePath, entry))
                throw new InvalidDataException($"The path '{entry.filePath}' is listed twice.");
            list.Add(entry);
            top = Math.Max(top, entry.version);
        }
        reader.ReadString();

        if (UpdateDefines.UpdateLog)
            EngineLog.Info("ReadAssetbundleInfoList count:" + count);
        EngineLog.Info($"ReadAssetbundleInfoList top version {top}\r\n{header}");
        return top;
    }

    /// <inheritdoc cref="ReadAssetbundleInfoList(Stream, out List{AssetBundleInfo}, out Dictionary{string, AssetBundleInfo}, out string)"/>
    public static int ReadAssetbundleInfoList(
        byte[] bytes,
        out List<AssetBundleInfo> list,
        out Dictionary<string, AssetBundleInfo> lookup
    ) => ReadAssetbundleInfoList(new MemoryStream(bytes, writable: false), out list, out lookup, out _);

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
            ReadAssetbundleInfoList(fetch.Bytes, out var list, out var lookup);
            (m_ServerAssetBundleListInternal, m_ServerAssetBundleLookupInternal) = (list, lookup);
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
        // The installed list came with the program, and vouches for no download.
        m_Signature = null;
        m_ServerAssetBundleListExternal = [.. m_ServerAssetBundleListInternal];
        m_ServerAssetBundleLookupExternal = new Dictionary<string, AssetBundleInfo>(m_ServerAssetBundleLookupInternal);
        TryRecord("the install flag", AppDataModel.INSTALL_FLAG_KEY, static key =>
            AppDataModel.SetVersionJsonByKey(key, 1)
        );
    }

    /// <summary>Fetches a server list. The callback gets null and the list's top revision, or an error and -1.</summary>
    public void DownloadFileListManifest(string resUrl, Action<string?, int> callback) =>
        StartRoutine(FetchList(resUrl, callback));

    /// <summary>How the error that a refused list gives its callback begins; the reason follows.</summary>
    public const string DamagedListError = "the update list is damaged";

    /// <inheritdoc cref="OnDownloadFileListManifest(byte[], byte[], Action{string, int})"/>
    public void OnDownloadFileListManifest(byte[] bytes, Action<string?, int> callback) =>
        OnDownloadFileListManifest(bytes, null, callback);

    /// <summary>
    /// Takes a list into use once it has been read whole and stored; otherwise the old one stays. A list that cannot be
    /// read gives an error that begins with <see cref="DamagedListError"/>; one that cannot be stored is noted for the
    /// scripts by <see cref="WritableFolder.Note"/>. Where the installed settings name the studio's key, a list that
    /// <paramref name="signature"/> does not vouch for gives one that begins with
    /// <see cref="ReleaseSignature.RefusedListError"/>, and nothing of it is kept.
    /// </summary>
    public void OnDownloadFileListManifest(byte[] bytes, byte[]? signature, Action<string?, int> callback)
    {
        EngineLog.Info("OnDownloadFileListManifest");
        var previous = (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal, m_Signature);
        ReleaseSignature? signed = null;
        if (ReleaseSignature.IsRequired)
        {
            try
            {
                signed = ReleaseSignature.Check(signature, bytes);
                // Without a signed list in hand, the one in use is the installed copy, whose newest package gives its
                // revision: an older release, signed as it may be, would take the player back.
                int inUse = m_Signature?.Revision
                    ?? (
                        m_ServerAssetBundleListInternal.Count > 0
                            ? m_ServerAssetBundleListInternal.Max(entry => entry.version)
                            : 0
                    );
                if (signed.Revision < inUse)
                    throw new InvalidDataException($"its revision {signed.Revision} is older than the {inUse} in use");
            }
            catch (InvalidDataException error)
            {
                EngineLog.Warning($"{ReleaseSignature.RefusedListError}: {error.Message}");
                callback($"{ReleaseSignature.RefusedListError}: {error.Message}", -1);
                return;
            }
        }

        int top;
        List<AssetBundleInfo> list;
        Dictionary<string, AssetBundleInfo> lookup;
        try
        {
            top = ReadAssetbundleInfoList(bytes, out list, out lookup);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            EngineLog.Warning($"{DamagedListError}: {error.Message}");
            callback($"{DamagedListError}: {error}", -1);
            return;
        }

        // The kept list's own signature, put back should the new list not be stored after its signature was.
        byte[]? keptSignature = null;
        bool isListStored = true;
        try
        {
            (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal, m_Signature) = (list, lookup, signed);
            // The signature goes first: a list stored without its own is refused at the next start, not trusted.
            if (signature is not null && signed is not null)
            {
                keptSignature = File.Exists(AbsoluteSignatureFile) ? File.ReadAllBytes(AbsoluteSignatureFile) : [];
                isListStored = false;
                FileHelper.SaveBytes(AbsoluteSignatureFile, signature);
            }
            WriteExternalAssetbundleInfoList(bytes);
            isListStored = true;
            previous = (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal, m_Signature);
            callback(null, top);
        }
        catch (Exception error)
        {
            (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal, m_Signature) = previous;
            if (!isListStored && keptSignature is not null)
                PutBackSignature(keptSignature);
            if (WritableFolder.IsWriteFault(error))
                WritableFolder.Note(error);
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

    // Best done: where even this cannot be written, the next start finds the two apart and falls back to the installed list.
    private static void PutBackSignature(byte[] kept)
    {
        try
        {
            if (kept.Length == 0)
                File.Delete(AbsoluteSignatureFile);
            else
                FileHelper.SaveBytes(AbsoluteSignatureFile, kept);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            EngineLog.Warning($"The kept update list's signature could not be put back: {error.Message}");
        }
    }

    private bool TryReadWritableList()
    {
        if (!File.Exists(AbsoluteServerABInfoFileExternal))
            return false;
        // A list kept without a signature is the install's copy of its own, or one from before the studio had a key:
        // the installed list stands in for it.
        if (ReleaseSignature.IsRequired && !File.Exists(AbsoluteSignatureFile))
            return false;

        try
        {
            EngineLog.Info("ReadResourceInfoListExternal");
            byte[] bytes = File.ReadAllBytes(AbsoluteServerABInfoFileExternal);
            // The kept list is checked again, since its signature is what vouches for the packages fetched by it.
            ReleaseSignature? signed = ReleaseSignature.IsRequired
                ? ReleaseSignature.Check(
                    File.Exists(AbsoluteSignatureFile) ? File.ReadAllBytes(AbsoluteSignatureFile) : null,
                    bytes
                )
                : null;
            ReadAssetbundleInfoList(bytes, out var list, out var lookup);
            (m_ServerAssetBundleListExternal, m_ServerAssetBundleLookupExternal, m_Signature) = (list, lookup, signed);
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            EngineLog.Warning(error.Message);
            EngineLog.Error("ReadResourceInfoListExternal Failed try to load from Internal");
            File.Delete(AbsoluteServerABInfoFileExternal);
            File.Delete(AbsoluteSignatureFile);
            return false;
        }
    }

    private IEnumerator FetchList(string url, Action<string?, int> callback)
    {
        UrlRequest fetch = UrlRequest.Get(
            url,
            UpdateDefines.downloadAssetbundleTimeout,
            UpdateDefines.DownloadIdleTimeout,
            UpdateDefines.LongestUpdateListBytes
        );
        yield return UpdateDefines.WaitWhileMoving(fetch);
        if (UpdateDefines.IsCorvidWebRequestFinishOK(fetch, url, out string? error))
        {
            byte[]? signature = null;
            if (ReleaseSignature.IsRequired)
            {
                // The signature lies beside the list; one that is missing or cut short leaves the list unsigned.
                string signatureUrl = url[..(url.LastIndexOf('/') + 1)] + ReleaseSignature.FileName;
                UrlRequest signed = UrlRequest.Get(
                    signatureUrl,
                    UpdateDefines.downloadAssetbundleTimeout,
                    UpdateDefines.DownloadIdleTimeout,
                    ReleaseSignature.LongestBytes
                );
                yield return UpdateDefines.WaitWhileMoving(signed);
                if (UpdateDefines.IsCorvidWebRequestFinishOK(signed, signatureUrl, out string? unsigned))
                    signature = signed.Bytes;
                else if (signed.Status != 404 && !signed.IsTooLong)
                {
                    EngineLog.Warning($"The update list's signature {signatureUrl} could not be fetched: {unsigned}");
                    callback(unsigned, -1);
                    yield break;
                }
            }
            OnDownloadFileListManifest(fetch.Bytes, signature, callback);
        }
        else if (fetch.IsTooLong)
        {
            // No real list is near that long, so the server's list is as good as damaged.
            EngineLog.Warning($"{DamagedListError}: {url} {fetch.TransportError}");
            callback($"{DamagedListError}: {fetch.TransportError}", -1);
        }
        else
        {
            EngineLog.Warning($"The update list {url} could not be fetched: {fetch.Error ?? error}");
            callback(fetch.Error ?? error, -1);
        }
    }
}
