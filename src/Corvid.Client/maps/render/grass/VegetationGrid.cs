namespace Terra.VegetationSystem;

/// <summary>The trunks of one cell of the editor's grid.</summary>
public sealed class VegetationGrid
{
    public List<GrassTrunkData> trunks = [];
}
