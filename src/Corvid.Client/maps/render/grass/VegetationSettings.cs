namespace Terra.VegetationSystem;

/// <summary>What one type of vegetation is drawn with, for each distance band.</summary>
public sealed class VegetationSettings
{
    public VegetationLODSettings[] lodSettings = [];
}
