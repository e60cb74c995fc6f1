using System.Text;
using Common;

namespace ConfigData;

/// <summary>
/// Owns the four data packages, on "#Loaders", and turns a data path into bytes: from the package that the path's first
/// segment names, or from the disk when packages are switched off.
/// </summary>
public sealed class DataLoader : Behaviour
{
    public static readonly Encoding s_encoding = new UTF8Encoding(false);
    public static bool s_data_from_bundle;

    private ResourcePackage? baseBundle;
    private ResourcePackage? configBundle;
    private ResourcePackage? dataBundle;
    private ResourcePackage? binaryBundle;

    static DataLoader() => Engine.Stopped += () => s_data_from_bundle = false;

    public static DataLoader? Instance { get; private set; }

    /// <summary>Reads from the packages whatever the switch says: "config/rawdata/lang" is "rawdata.lang" of "config.ab".</summary>
    /// <exception cref="FileNotFoundException">The package is not loaded, or lacks the file.</exception>
    public static byte[] ReadData(string inputPath)
    {
        string path = inputPath.ToLowerInvariant();
        if (path.LastIndexOf('.') is > 0 and int extension)
            path = path[..extension];
        if (path.Replace('/', '.').Split('.', 2) is not [var prefix, var assetName])
            throw new FileLoadException(inputPath);

        string packageName = PackageOf(prefix) ?? throw new FileLoadException($"unknown bundlename {prefix}");
        ResourcePackage? package = packageName switch
        {
            "base.ab" => Instance.OrNull()?.baseBundle,
            "config.ab" => Instance.OrNull()?.configBundle,
            "data.ab" => Instance.OrNull()?.dataBundle,
            _ => Instance.OrNull()?.binaryBundle,
        };
        if (package?.Load<TextAsset>(assetName) is not { } asset)
            throw new FileNotFoundException($"unable to find asset {inputPath} from bundle {packageName}");

        byte[] bytes = asset.Bytes;
        DestroyImmediate(asset);
        return bytes;
    }

    /// <summary>
    /// The source file from which the content builder made a script of the packages, as the builder names it:
    /// "lua/mine/oops" is "packages/binary.ab/mine/oops.lua". Null for a name that no package holds.
    /// </summary>
    public static string? ScriptSourceOf(string moduleName) =>
        moduleName.Split('/', 2) is [var prefix, var rest] && rest.Length > 0 && PackageOf(prefix) is { } package
            ? $"packages/{package}/{rest}.lua"
            : null;

    private static string? PackageOf(string prefix) =>
        prefix switch
        {
            "luabase" => "base.ab",
            "config" => "config.ab",
            "data" => "data.ab",
            "lua" => "binary.ab",
            _ => null,
        };

    public static byte[] ReadData(string root, string filename) =>
        s_data_from_bundle ? ReadData(filename) : File.ReadAllBytes(Path.Combine(root, filename));

    /// <summary>In the packages, the name counts from "config/".</summary>
    public static string ReadString(string root, string filename) =>
        s_data_from_bundle
            ? Utf8Text.Decode(ReadData("config/" + filename))
            : File.ReadAllText(Path.Combine(root, filename), s_encoding);

    /// <summary>Whether a name of the package folder is one of the four packages that this loader reads by name.</summary>
    public static bool IsDataPackage(string name) => name is "base.ab" or "config.ab" or "data.ab" or "binary.ab";

    public void LoadStartupBundles() => LoadBaseBundle();

    public void LoadBaseBundle() => Load(ref baseBundle, "base.ab");

    public void LoadBinaryBundle() => Load(ref binaryBundle, "binary.ab");

    public void LoadConfigBundle()
    {
        Load(ref configBundle, "config.ab");
        Load(ref dataBundle, "data.ab");
    }

    public void ReloadBundles()
    {
        LoadBaseBundle();
        LoadBinaryBundle();
        LoadConfigBundle();
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        Unload(ref baseBundle);
        Unload(ref configBundle);
        Unload(ref dataBundle);
        Unload(ref binaryBundle);
    }

    private static void Load(ref ResourcePackage? package, string name)
    {
        Unload(ref package);
        package = ResourcePackage.LoadFromFile(GamePath.WritableAssetBundlePath + name);
    }

    private static void Unload(ref ResourcePackage? package)
    {
        package?.Unload(destroyLoadedObjects: true);
        package = null;
    }
}
