using Common;
using ConfigData;
using CorvidCommon;

namespace AssetBundleBuilder;

/// <summary>The package properties: which packages never unload, and the two lists that the loading screen preloads.</summary>
public sealed class AssetbundleProperty : Singleton<AssetbundleProperty>, IGameStateListener
{
    public const string cDataPath = "config/setting/assetbundle_property.bytes";

    private readonly HashSet<string> s_StaticAssetbundle = [];

    public List<AssetbundleProp> ImportentAssetBundlePreloadList { get; } = [];
    public List<AssetbundleProp> GeneralAssetBundlePreloadList { get; } = [];

    public static bool IsAssetbundleStatic(string abname) => Instance.s_StaticAssetbundle.Contains(abname);

    /// <summary>Takes effect when the package is next loaded.</summary>
    public static void MarkAssetBundleStatic(string abname) => Instance.s_StaticAssetbundle.Add(abname);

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

    public void StartupApplication()
    {
        Read(GamePath.WritablePath, cDataPath, runtime: true, out var records, out List<AssetbundleProp> preloads);
        s_StaticAssetbundle.UnionWith(records.Values.Where(record => record.isStatic).Select(record => record.abname));
        foreach (AssetbundleProp record in preloads)
            (record.isImportent ? ImportentAssetBundlePreloadList : GeneralAssetBundlePreloadList).Add(record);
    }
}
