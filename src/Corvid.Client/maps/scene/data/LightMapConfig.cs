using ConfigData;

namespace SceneMap;

/// <summary>Where one renderer of a scene object finds its baked light.</summary>
public sealed record LightMapConfig(int lightmapIndex, Vector4 lightmapScaleOffset)
{
    public int lightmapIndex = lightmapIndex;
    public Vector4 lightmapScaleOffset = lightmapScaleOffset;

    internal const int Size = 20;

    public static LightMapConfig Read(RawFile file) => new(file.ReadInt(), RawFileReader.ReadVector4(file));

    public void Write(RawFile file)
    {
        file.WriteInt(lightmapIndex);
        RawFileWritter.Write(file, lightmapScaleOffset);
    }
}
