using Terra.VegetationSystem;

namespace TerraSupport;

/// <summary>A map's grass: its trunk file, and what each type is drawn with.</summary>
public sealed class TerraGrassInstancingProfile : DataAsset
{
    public TextAsset? boundingSphereData;
    public VegetationSettings[] vegetationLODSettings = [];

    private GrassTrunkData[]? m_Data;

    public GrassTrunkData[] data =>
        m_Data ??= boundingSphereData.IsAlive()
            ? GrassTrunkData.Read(new BinaryReader(new MemoryStream(boundingSphereData.Bytes)))
            : [];
}
