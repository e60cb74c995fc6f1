using CorvidEngine.Rendering;

namespace Terra.VegetationSystem;

/// <summary>A band's mesh and material. A band that lacks either goes on with those of the band before.</summary>
public sealed class VegetationLODSettings
{
    public Mesh? instanceMesh;
    public Material? instanceMaterial;
}
