using CompressHelper;
using UpdateHelper;

namespace Helpers;

// The callbacks get 0 for success, 8 for a wrong digest and 9 for an archive that could not be unpacked.
public static partial class ResourceHelper
{
    public static void Unzip(string zipFileName, string destFoldName, string? fileCRC, Action<int>? callback) =>
        Send(new(zipFileName, destFoldName, fileCRC, isZip: true, null, callback));

    public static void Unzip(
        string zipFileName,
        byte[] bytes,
        string destFoldName,
        string? fileCRC,
        Action<int>? callback
    ) => Send(new(null, destFoldName, fileCRC, isZip: true, new MemoryStream(bytes), callback));

    public static void FileCRC(string zipFileName, string destFoldName, string? fileCRC, Action<int>? callback) =>
        Send(new(zipFileName, destFoldName, fileCRC, isZip: false, null, callback));

    private static void Send(CompressTask task) => CDNManager.getInstance().UncompressMgr.SendTask(task);

    private sealed class CompressTask(
        string? zipFileName,
        string destFoldName,
        string? fileCRC,
        bool isZip,
        MemoryStream? zipfileContent,
        Action<int>? finishCallback
    ) : IUnCompressTask
    {
        private Action<int>? _finishCallback = finishCallback;

        public string? getZipFileName() => zipFileName;

        public string getDestFoldName() => destFoldName;

        public string? getFileCRC() => fileCRC;

        public bool IsZip() => isZip;

        public MemoryStream? getMemoryStream() => zipfileContent;

        // The code is reported once, and not at all after the game has quit.
        public void OnFinishUnCompress(CommonStateCode eCode)
        {
            Action<int>? callback = _finishCallback;
            _finishCallback = null;
            if (!GameFrame.IsQuitted)
                callback?.Invoke((int)eCode);
        }
    }
}
