using Common;
using ConfigData;
using CorvidCommon;

namespace AssetBundleBuilder;

/// <summary>The package properties: which packages never unload, and the two lists that the loading screen preloads.</summary>
public sealed class AssetbundleProperty : Singleton<AssetbundleProperty>, IGameStateListener
{
    public const string cDataPath = "config/setting/assetbundle_property.bytes";

    private static readonly HashSet<string> s_StaticAssetbundle = [];

    /// <summary>Every record of the file, by package name.</summary>
    public OrderedDictionary<string, AssetbundleProp> mAssetbundlePropGroup = [];

    /// <summary>The records that are preloaded, in file order.</summary>
    public List<AssetbundleProp> AssetBundlePreloadList = [];

    public List<AssetbundleProp> ImportentAssetBundlePreloadList = [];
    public List<AssetbundleProp> GeneralAssetBundlePreloadList = [];

    static AssetbundleProperty() => Engine.Stopped += s_StaticAssetbundle.Clear;

    public static bool IsAssetbundleStatic(string abname) => s_StaticAssetbundle.Contains(abname);

    /// <summary>Takes effect when the package is next loaded.</summary>
    public static void MarkAssetBundleStatic(string abname) => s_StaticAssetbundle.Add(abname);

    /// <summary>With <paramref name="runtime"/>, the list holds only the records that are preloaded.</summary>
    public static bool Read(
        string filepath,
        string filename,
        bool runtime,
        out OrderedDictionary<string, AssetbundleProp> dict,
        out List<AssetbundleProp> list
    )
    {
        (dict, list) = ([], []);
        if (DataLoader.ReadData(filepath, filename) is not { Length: > 0 } bytes)
            return false;

        using var reader = new Helpers.DeSerialzer();
        reader.SetData(bytes);
        for (int left = reader.ReadInt(); left > 0; left--)
        {
            var record = new AssetbundleProp
            {
                abname = reader.ReadString(),
                assetName = reader.ReadString(),
                bootLoad = reader.ReadBool(),
                isStatic = reader.ReadBool(),
                bootRoot = reader.ReadString(),
                type = (AssetbundleProp.eType)reader.ReadInt(),
                isImportent = reader.ReadBool(),
            };
            dict.Add(record.abname, record);
            if (!runtime || record.bootLoad)
                list.Add(record);
        }
        return true;
    }

    public static void Write(List<AssetbundleProp> data, string path) => FileHelper.SaveBytes(path, Encode(data));

    public static byte[] Encode(List<AssetbundleProp> data)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(data.Count);
        foreach (AssetbundleProp record in data)
        {
            writer.Write(record.abname);
            writer.Write(record.assetName);
            writer.Write(record.bootLoad);
            writer.Write(record.isStatic);
            writer.Write(record.bootRoot);
            writer.Write((int)record.type);
            writer.Write(record.isImportent);
        }
        return bytes.ToArray();
    }

    /// <summary>Reads the game's file; a file that cannot be read leaves the static set and the lists as they were.</summary>
    public void StartupApplication()
    {
        Read(GamePath.WritablePath, cDataPath, runtime: true, out mAssetbundlePropGroup, out AssetBundlePreloadList);
        foreach (AssetbundleProp record in mAssetbundlePropGroup.Values)
        {
            if (record.isStatic)
                s_StaticAssetbundle.Add(record.abname);
            if (record.bootLoad)
                (record.isImportent ? ImportentAssetBundlePreloadList : GeneralAssetBundlePreloadList).Add(record);
        }
    }
}
