using System.Collections;
using Common;
using CorvidCommon;

namespace UpdateSystem;

public sealed partial class WWWLoader
{
    /// <summary>The download of one file, with everyone who waits for it.</summary>
    private sealed class WWWLoaderEntry : PriorityData
    {
        private const float ToastSeconds = 3f;

        /// <summary>Names a file while it is being downloaded, beside its target.</summary>
        private const string DownloadSuffix = ".download";

        private static int sLoadTick;

        private readonly bool checkcrc;
        private string? _error;
        private string _url = "";

        public WWWLoaderEntry(AssetBundleInfo file, bool checkCrc) =>
            (dlc_info, checkcrc, id) = (file, checkCrc, ++sLoadTick);

        public AssetBundleInfo dlc_info { get; }
        public List<WWWLoaderCallbackEntry> callbacks { get; } = [];

        public void AddCallback(string? customID, FinishCallback callback) => callbacks.Add(new(customID, callback));

        /// <summary>Runs the download on the loader's component, and ends the entry there when it is over.</summary>
        public void StartLoad(WWWLoader loader) => loader.StartRoutine(Load(loader));

        private IEnumerator Load(WWWLoader loader)
        {
            yield return WaitForWWW(m_wwwLogger);
            loader.DoneLoading(this);
        }

        /// <summary>
        /// Fetches, checks, writes and records the file. The body goes to disk beside the target as it comes, and is
        /// renamed into place only when every check passes; otherwise it is deleted.
        /// </summary>
        public IEnumerator WaitForWWW(WWWLogger logger)
        {
            string url = _url = UpdateManager.Instance.MakeDownloadURL(dlc_info);
            Announce("start download " + url);
            string target = dlc_info.GetWritePath();
            string downloaded = target + DownloadSuffix;
            if ((_error = FileWriteThread.MakeFolder(target)) is not null)
                yield break;

            UrlRequest fetch = UrlRequest.Download(
                url,
                downloaded,
                UpdateDefines.downloadAssetbundleTimeout,
                UpdateDefines.DownloadIdleTimeout,
                // A byte past the listed size is enough to know that the file is wrong.
                dlc_info.fileSize + 1
            );
            logger.StartWWWLog(fetch, dlc_info);
            yield return UpdateDefines.WaitWhileMoving(fetch);

            logger.FinishWWWLog(fetch, dlc_info);
            if (fetch.SaveFault is { } fault)
            {
                _error = FileWriteThread.WriteFault(fault);
            }
            // A server that sends more than the list gives is a wrong file, not a network that failed.
            else if (fetch.IsTooLong)
            {
                CheckFileSize(fetch.ReceivedBytes);
            }
            else if (
                UpdateDefines.IsCorvidWebRequestFinishOK(fetch, url, out _error) && CheckFileSize(fetch.ReceivedBytes)
            )
            {
                // Nothing of a package is kept before the studio's signature vouches for it; a file of the listed
                // size is hashed, on a worker.
                Task<string?> signed = Task.Run(UpdateManager.Instance.CheckSignedPackage(dlc_info, downloaded));
                while (!signed.IsCompleted)
                    yield return null;
                if ((_error = signed.Result) is not null)
                    EngineLog.Warning($"{dlc_info.filePath}: {_error}");
            }
            if (_error is null && fetch.Error is null && fetch.SaveFault is null)
            {
                FileWriteThread.FileWriteRequest write = s_fileWriteThread.WriteDownloadedFile(
                    target,
                    downloaded,
                    checkcrc ? dlc_info.crc : 0
                );
                yield return write;
                _error = string.IsNullOrEmpty(write.error) ? Record() : write.error;
            }
            Discard(downloaded);
        }

        /// <summary>A download that was not taken into use; after a success there is none.</summary>
        private static void Discard(string downloaded)
        {
            try
            {
                File.Delete(downloaded);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"A failed download could not be deleted: {error.Message}");
            }
        }

        /// <summary>Calls everyone who waits, in the order they asked, and forgets them.</summary>
        public void OnFinish()
        {
            foreach (WWWLoaderCallbackEntry each in callbacks)
                Guard.Run(() => each.callback(null, _error, dlc_info));
            callbacks.Clear();
        }

        public void AnnounceEnd() => Announce("end download " + _url + (_error is null ? "" : " error " + _error));

        private static void Announce(string text)
        {
            if (Log)
            {
                GameLogger.ShowToastOnly(text, ToastSeconds);
                EngineLog.Warning(text);
            }
            if (UpdateDefines.logWWWOnGUI)
                VisibleLogger.logBL(text);
        }

        private bool CheckFileSize(long received)
        {
            if (received != dlc_info.fileSize)
                _error = $"wrong filesize {dlc_info.filePath} {dlc_info.fileSize} != {received}";
            return _error is null;
        }

        /// <summary>Null, or why the file could not be recorded.</summary>
        private string? Record()
        {
            try
            {
                UpdateManager.Instance.UpdateLocalFileVersion(dlc_info);
                return null;
            }
            // A table that cannot be written is the disk's failure, or another client's on the same folder, and is
            // told as such, not as the network's.
            catch (Exception error) when (WritableFolder.IsWriteFault(error))
            {
                return FileWriteThread.WriteFault(error);
            }
            // Whatever the failure, the entry must end, or it holds its slot and its callers for ever.
            catch (Exception error)
            {
                return error.Message;
            }
        }
    }
}
