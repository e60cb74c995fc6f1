using ConfigData;

namespace SceneMap;

/// <summary>A light map of the level-design tools, and the package that holds it.</summary>
public sealed record LightMapImageConfig(int index, string prefabName, string assetBundleName)
{
    public int index = index;
    public string prefabName = prefabName;
    public string assetBundleName = assetBundleName;

    internal const int LeastSize = 8;

    public static LightMapImageConfig Read(RawFile file) => new(file.ReadInt(), file.ReadString(), file.ReadString());

    public void Write(RawFile file)
    {
        file.WriteInt(index);
        file.WriteString(prefabName);
        file.WriteString(assetBundleName);
    }
}
