namespace Terra.VegetationSystem;

/// <summary>Draws the trunks of grass that a culling system hands it.</summary>
public interface IGrassSystem
{
    /// <summary>For each band, every so many blades are left out; 0 for none.</summary>
    int[] lodSparse { get; }

    void SetDirty();

    void AddBuffer(GrassTrunkData trunk);

    void ClearBuffer();

    void Render();
}
