/*
 * Reads and writes a map's light maps and fog through a RawFile, both in the same field order.
 */
using ConfigData;

namespace SceneMap;

/// <summary>A map's light maps and fog, as the level-design tools exchange them.</summary>
public sealed class GlobalSettingConfig
{
    public List<LightMapImageConfig> lightMaps = [];
    public int fog_mode;
    public float fog_start_distance;
    public float fog_end_distanec;

    /// <summary>
    /// Replaces only the list; the fog fields keep their values.
    /// </summary>
    public void Init() => lightMaps = [];

    /// <summary>
    /// The tuple's reads run left to right, so their order must match the writes in Write.
    /// </summary>
    public void Read(RawFile file)
    {
        lightMaps = file.ReadRecords(LightMapImageConfig.Read, LightMapImageConfig.LeastSize);
        (fog_mode, fog_start_distance, fog_end_distanec) = (file.ReadInt(), file.ReadFloat(), file.ReadFloat());
    }

    public void Write(RawFile file)
    {
        file.WriteRecords(lightMaps, image => image.Write(file));
        file.WriteInt(fog_mode);
        file.WriteFloat(fog_start_distance);
        file.WriteFloat(fog_end_distanec);
    }
}
