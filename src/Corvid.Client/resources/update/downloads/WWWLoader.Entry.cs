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

        private static int sLoadTick;

        private readonly bool checkcrc;
        private string? _error;
        private string _url = "";

        public WWWLoaderEntry(AssetBundleInfo file, bool checkCrc) =>
            (dlc_info, checkcrc, id) = (file, checkCrc, ++sLoadTick);

        public AssetBundleInfo dlc_info { get; }
        public List<WWWLoaderCallbackEntry> callbacks { get; } = [];

        public void AddCallback(string? customID, FinishCallback callback) => callbacks.Add(new(customID, callback));

        /// <summary>Fetches, checks, writes and records the file. Nothing is written unless every check passes.</summary>
        public IEnumerator WaitForWWW(WWWLogger logger)
        {
            string url = _url = UpdateManager.Instance.MakeDownloadURL(dlc_info);
            Announce("start download " + url);
            UrlRequest fetch = UrlRequest.Get(
                url,
                UpdateDefines.downloadAssetbundleTimeout,
                UpdateDefines.DownloadIdleTimeout
            );
            logger.StartWWWLog(fetch, dlc_info);
            yield return fetch;

            logger.FinishWWWLog(fetch, dlc_info);
            if (UpdateDefines.IsCorvidWebRequestFinishOK(fetch, url, out _error) && CheckFileSize(fetch.Bytes.Length))
            {
                FileWriteThread.FileWriteRequest write = s_fileWriteThread.WriteFile(
                    dlc_info.GetWritePath(),
                    fetch.Bytes,
                    checkcrc ? dlc_info.crc : 0
                );
                yield return write;
                _error = string.IsNullOrEmpty(write.error) ? Record() : write.error;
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
            // Whatever the failure, the entry must end, or it holds its slot and its callers for ever.
            catch (Exception error)
            {
                return error.Message;
            }
        }
    }
}
