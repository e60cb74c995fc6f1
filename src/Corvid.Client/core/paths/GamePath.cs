namespace Common;

/// <summary>The game's folders, each ending with "/". Start-up resolves them before anything reads or writes a file.</summary>
public static class GamePath
{
    private static bool isInit;

    static GamePath() => Engine.Stopped += () => isInit = false;

    /// <summary>Holds downloads, the version store, saves and logs.</summary>
    public static string WritablePath { get; set; } = "";

    public static string WritableAssetURL { get; private set; } = "";

    /// <summary>Holds the downloaded packages.</summary>
    public static string WritableAssetBundlePath { get; private set; } = "";

    /// <summary>The read-only installed data.</summary>
    public static string StreamingAssetsPath { get; private set; } = "";

    public static string StreamingAssetsURL { get; private set; } = "";

    /// <summary>Holds the installed packages.</summary>
    public static string StreamingAssetsAssetBundlePath { get; private set; } = "";

    public static string StreamingAssetsAssetBundleURL { get; private set; } = "";
    public static string LogPath { get; set; } = "";
    public static string LuaPath { get; set; } = "";

    /// <summary>The content server's address, kept here for others.</summary>
    public static string? CdnPath { get; set; }

    /// <summary>Later calls do nothing.</summary>
    public static void Init()
    {
        if (isInit)
            return;

        WritablePath = LogPath = WritableAssetBundlePath = AsFolder(Application.WritablePath);
        WritableAssetURL = "file://" + WritablePath;
        LuaPath = WritablePath + "lua/";
        StreamingAssetsPath = StreamingAssetsURL = AsFolder(Application.ContentPath);
        CreateDirectory(WritablePath);
        isInit = true;
    }

    /// <summary>Adds the platform's folder to the package paths, once the configuration has named it.</summary>
    public static void InitAssetBundlePaths()
    {
        string platform = AsFolder(UtilityTool.GetPlatformName());
        WritableAssetBundlePath = WritablePath + platform;
        StreamingAssetsAssetBundleURL = StreamingAssetsURL + platform;
        StreamingAssetsAssetBundlePath = StreamingAssetsPath + platform;
        CreateDirectory(WritableAssetBundlePath);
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

    /// <summary>Deletes the whole writable folder and resolves the layout again.</summary>
    public static void ForceInit()
    {
        bool hadPackageFolder = WritableAssetBundlePath != WritablePath;
        isInit = false;
        DeleteDirectory(WritablePath);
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

    private static void DeleteDirectory(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
