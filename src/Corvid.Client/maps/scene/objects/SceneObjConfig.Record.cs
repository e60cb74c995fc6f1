/*
 * Describes the stored part of a placed object: its names, placement, light maps and visibility
 * bound. Read and Write carry the same values in the same order, and a change to one needs the
 * same change in the other, or every value after it is misread.
 */
using ConfigData;

namespace SceneMap;

public sealed partial class SceneObjConfig
{
    /// <summary>
    /// A lower bound in bytes for one entry, which SESceneData passes along with Read; names and
    /// light maps add to it.
    /// </summary>
    internal const int LeastSize = 81;

    /// <summary>The name of the placed copy, by which trigger rectangles refer to it.</summary>
    public string name = "";
    public string prefabName = "";
    public string assetBundleName = "";
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;

    /// <summary>Whether only a trigger rectangle shows it.</summary>
    public bool isTriggerReferenced;

    /// <summary>By the name of the renderer's object.</summary>
    public Dictionary<string, LightMapConfig>? lightMapping;

    /// <summary>Above 0, the entry is shown only while the visible bound reaches it.</summary>
    public float activeBoundRadius;
    /// <summary>
    /// Added to position to get the centre that CheckIsVisible measures from. With position x 10,
    /// offset x 2 and radius 5, a visible bound of radius 40 around x 50 on the same z reaches the
    /// entry: the distance 38 is below 45.
    /// </summary>
    public Vector3 activeBoundOffset;
    public int activeLOD;

    public static SceneObjConfig Read(RawFile file)
    {
        // Initializers run from top to bottom, so their order here is the order of the reads and
        // must not be rearranged.
        var entry = new SceneObjConfig
        {
            name = file.ReadString(),
            prefabName = file.ReadString(),
            assetBundleName = file.ReadString(),
            position = RawFileReader.ReadVector3(file),
            rotation = RawFileReader.ReadQuaternion(file),
            scale = RawFileReader.ReadVector3(file),
            isTriggerReferenced = RawFileReader.boolRead(file),
            lightMapping = ReadLightMaps(file),
            activeBoundRadius = file.ReadFloat(),
            activeBoundOffset = RawFileReader.ReadVector3(file),
            activeLOD = file.ReadInt(),
        };
        file.SkipReserved(numbers: 3, texts: 1);
        return entry;
    }

    public void Write(RawFile file)
    {
        file.WriteString(name);
        file.WriteString(prefabName);
        file.WriteString(assetBundleName);
        RawFileWritter.Write(file, position);
        RawFileWritter.Write(file, rotation);
        RawFileWritter.Write(file, scale);
        RawFileWritter.Write(file, isTriggerReferenced);
        file.WriteRecords(lightMapping, pair =>
        {
            file.WriteString(pair.Key);
            pair.Value.Write(file);
        });
        file.WriteFloat(activeBoundRadius);
        RawFileWritter.Write(file, activeBoundOffset);
        file.WriteInt(activeLOD);
        file.WriteReserved(numbers: 3, texts: 1);
    }

    /// <summary>
    /// Each row is the renderer object's name followed by its light map. No rows give null rather
    /// than an empty dictionary, and a repeated name makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, LightMapConfig>? ReadLightMaps(RawFile file) =>
        file.ReadRecords(_ => (file.ReadString(), LightMapConfig.Read(file)), LightMapConfig.Size) is [_, ..] rows
            ? rows.ToDictionary()
            : null;
}
