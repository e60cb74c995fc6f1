namespace Terra.VegetationSystem;

/// <summary>Draws the trunks of grass that a culling system hands it.</summary>
public interface IGrassSystem
{
    void SetDirty();

    /// <summary>For each band, every so many blades are left out; 0 for none.</summary>
    int[] lodSparse { get; }

    int vegetationTypeCount { get; set; }

    void AddBuffer(GrassTrunkData trunk);

    void ClearBuffer();

    void Render();

    /// <summary>Whether the culling spheres are drawn as gizmos.</summary>
    bool drawGizmos { get; set; }
}
