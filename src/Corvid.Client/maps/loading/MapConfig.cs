using ConfigData;

namespace SceneMap;

/// <summary>The small record that says where a map's art is.</summary>
public sealed class MapConfig
{
    public const int FileVersion = 0;

    public string id = "";

    /// <summary>The name of the art scene, and of the map's tile grid.</summary>
    public string name = "";

    /// <summary>The package of the art scene.</summary>
    public string assetBundleName = "";
    public string navConfig = "";
    public string navConfigAssetBundleName = "";

    /// <summary>A record needs nothing after it has been read.</summary>
    public void Init() { }

    /// <summary>Null for a record of another version.</summary>
    public static MapConfig? Read(RawFile file)
    {
        if (!file.ReadVersion(FileVersion))
            return null;

        var config = new MapConfig
        {
            id = file.ReadString(),
            name = file.ReadString(),
            assetBundleName = file.ReadString(),
            navConfig = file.ReadString(),
            navConfigAssetBundleName = file.ReadString(),
        };
        file.SkipReserved(numbers: 4, texts: 2);
        file.ReportLeftover();
        return config;
    }

    public void Write(RawFile file)
    {
        file.WriteInt(FileVersion);
        foreach (string text in (string[])[id, name, assetBundleName, navConfig, navConfigAssetBundleName])
            file.WriteString(text);
        file.WriteReserved(numbers: 4, texts: 2);
    }
}
