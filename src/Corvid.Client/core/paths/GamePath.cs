using CorvidEngine.Devices;

namespace Common;

/// <summary>The game's folders, each ending with "/". Start-up resolves them before anything reads or writes a file.</summary>
public static class GamePath
{
    private static string _WritableSubPath = "";
    private static string _WritablePath = "";
    private static string _WritableAssetURL = "";
    private static string _WritableAssetBundlePath = "";
    private static string _streamingAssetsPath = "";
    private static string _streamingAssetsURL = "";
    private static string _streamingAssetsAssetBundlePath = "";
    private static string _streamingAssetsAssetBundleURL = "";
    private static string _logPath = "";
    private static string _luaPath = "";
    private static bool isInit;

    static GamePath() => Engine.Stopped += () => isInit = false;

    /// <summary>Holds downloads, the version store, saves and logs.</summary>
    public static string WritablePath
    {
        get => _WritablePath;
        set => _WritablePath = value;
    }

    public static string WritableAssetURL => _WritableAssetURL;

    /// <summary>Holds the downloaded packages.</summary>
    public static string WritableAssetBundlePath => _WritableAssetBundlePath;

    /// <summary>The read-only installed data.</summary>
    public static string StreamingAssetsPath => _streamingAssetsPath;

    public static string StreamingAssetsURL => _streamingAssetsURL;

    /// <summary>Holds the installed packages.</summary>
    public static string StreamingAssetsAssetBundlePath => _streamingAssetsAssetBundlePath;

    public static string StreamingAssetsAssetBundleURL => _streamingAssetsAssetBundleURL;

    public static string LogPath
    {
        get => _logPath;
        set => _logPath = value;
    }

    public static string LuaPath
    {
        get => _luaPath;
        set => _luaPath = value;
    }

    /// <summary>The content server's address, kept here for others.</summary>
    public static string? CdnPath { get; set; }

    /// <summary>Later calls do nothing.</summary>
    public static void Init()
    {
        if (isInit)
            return;
        // Whatever start-up ran before this, nothing written under these folders is for other users.
        PrivateFolder.KeepNewFilesPrivate();

        // On Windows the writable data lies in a folder of its own beside the packages' base, the installed data is
        // reached as a file URL, and everywhere else the platform's folders serve as they are. The base is the
        // engine's writable folder on every platform: it is the one folder that the game may write to or delete
        // whole, so no platform's base is taken from a folder above it or beside the installed data.
        bool onWindows = Device.Platform is PlatformKind.WindowsEditor or PlatformKind.WindowsPlayer;
        _WritableSubPath = onWindows ? "LocalFile/" : "";
        string writableBase = AsFolder(Application.WritablePath);
        _streamingAssetsPath = AsFolder(Application.ContentPath);
        _streamingAssetsURL = onWindows ? "file://" + _streamingAssetsPath : _streamingAssetsPath;
        _WritableAssetURL = "file://" + writableBase + _WritableSubPath;
        _WritableAssetBundlePath = writableBase;

        _WritablePath = writableBase + _WritableSubPath;
        _logPath = _WritablePath;
        _luaPath = _WritablePath + "lua/";
        // A folder that the player may not use is neither made nor filled; the start-up tells the player why.
        if (!DataFolderLock.IsRefused)
        {
            CreateDirectory(_WritablePath);
            CreateDirectory(_WritableAssetBundlePath);
        }
        isInit = true;
    }

    /// <summary>Adds the platform's folder to the package paths, once the configuration has named it.</summary>
    public static void InitAssetBundlePaths()
    {
        // Built from the base, so that a second call does not nest the platform's folder.
        string platform = AsFolder(UtilityTool.GetPlatformName());
        _WritableAssetBundlePath = AsFolder(Application.WritablePath) + _WritableSubPath + platform;
        _streamingAssetsAssetBundleURL = AsFolder(_streamingAssetsURL) + platform;
        _streamingAssetsAssetBundlePath = AsFolder(_streamingAssetsPath) + platform;
        CreateDirectory(_WritableAssetBundlePath);
    }

    public static void DumpPaths() =>
        File.WriteAllLines(
            WritablePath + "path.txt",
            [
                "_WritablePath " + WritablePath,
                "_WritableAssetBundlePath " + WritableAssetBundlePath,
                "_streamingAssetsPath " + StreamingAssetsPath,
            ]
        );

    /// <summary>
    /// Deletes all that the writable folder holds and resolves the layout again; in an editor it does nothing. The
    /// folder itself stays, as it is the one whose whole path was judged when it was claimed: made anew, its name could
    /// meanwhile be taken by another user where it lies in a shared folder.
    /// </summary>
    public static void ForceInit()
    {
        if (Device.IsEditor)
            return;

        bool hadPackageFolder = _streamingAssetsAssetBundlePath.Length > 0;
        isInit = false;
        DeleteContents(WritablePath);
        Init();
        if (hadPackageFolder)
            InitAssetBundlePaths();
    }

    public static void CleanupWritableAssetBundlePath()
    {
        DeleteDirectory(WritableAssetBundlePath);
        CreateDirectory(WritableAssetBundlePath);
    }

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    private static string AsFolder(string path) => path.EndsWith('/') ? path : path + "/";

    private static void DeleteContents(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (string entry in Directory.EnumerateFileSystemEntries(folder))
        {
            // A link is taken away, never followed.
            if (Directory.Exists(entry) && new FileInfo(entry).LinkTarget is null)
                Directory.Delete(entry, recursive: true);
            else
                File.Delete(entry);
        }
    }

    private static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
