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

        public WWWLoaderEntry(AssetBundleInfo file, bool checkCrc) =>
            (dlc_info, checkcrc, id) = (file, checkCrc, ++sLoadTick);

        public AssetBundleInfo dlc_info { get; }
        public List<FinishCallback?> callbacks { get; } = [];

        /// <summary>Fetches, checks, writes and records the file. Nothing is written unless every check passes.</summary>
        public IEnumerator WaitForWWW(WWWLogger logger)
        {
            string url = UpdateManager.Instance.MakeDownloadURL(dlc_info);
            Announce("start download " + url);
            UrlRequest fetch = UrlRequest.Get(url, UpdateDefines.downloadAssetbundleTimeout);
            logger.StartWWWLog(fetch, dlc_info);
            yield return fetch;

            logger.FinishWWWLog(fetch, dlc_info);
            if (UpdateDefines.IsCorvidWebRequestFinishOK(fetch, url, out _error) && CheckFileSize(fetch.Bytes.Length))
            {
                FileWriteThread.FileWriteRequest write = FileWriteThread.WriteFile(
                    dlc_info.GetWritePath(),
                    fetch.Bytes,
                    checkcrc ? dlc_info.crc : 0
                );
                yield return write;
                _error = write.error ?? Record();
            }
            Announce("end download " + url + (_error is null ? "" : " error " + _error));
        }

        public void OnFinish()
        {
            foreach (FinishCallback? callback in callbacks)
                Guard.Run(() => callback?.Invoke(_error, dlc_info));
        }

        private static void Announce(string text)
        {
            if (Log)
                GameLogger.ShowToast(text, LogKind.Warning, ToastSeconds);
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
