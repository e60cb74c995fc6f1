using System.IO.Compression;
using Common;
using CompressHelper;
using UpdateHelper;
using UpdateSystem;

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

        // Taken as the lists stand when the script asks, since the worker cannot ask the update manager.
        private readonly Func<string, Stream, string?>? _packageCheck = UpdateManager.ScriptFileCheck();

        public string? getZipFileName() => zipFileName;

        public string getDestFoldName() => destFoldName;

        public string? getFileCRC() => fileCRC;

        public bool IsZip() => isZip;

        public MemoryStream? getMemoryStream() => zipfileContent;

        /// <summary>
        /// An archive may not bring into the package folder what a download may not (<see cref="UpdateManager.ScriptFileCheck"/>),
        /// by whatever name or link its entries reach it.
        /// </summary>
        public string? Refusal()
        {
            if (_packageCheck is null)
                return null;
            string packages = FileHelper.ResolveLinks(GamePath.WritableAssetBundlePath);
            string folder = UnpackJournal.FolderOf(destFoldName);
            Stream source = zipfileContent ?? (Stream)File.OpenRead(zipFileName ?? "");
            try
            {
                using var archive = new ZipArchive(source, ZipArchiveMode.Read, leaveOpen: true);
                foreach (ZipArchiveEntry entry in archive.Entries)
                {
                    if (Uncompress.TargetOf(entry, folder) is not { } target || target.EndsWith('/'))
                        continue;
                    foreach (string name in PackageNamesOf(target, packages))
                    {
                        using Stream content = entry.Open();
                        if (_packageCheck(name, content) is { } fault)
                            return $"{entry.FullName} would be the package {name}: {fault}";
                    }
                }
                return null;
            }
            finally
            {
                if (zipfileContent is null)
                    source.Dispose();
                else
                    zipfileContent.Position = 0;
            }
        }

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
