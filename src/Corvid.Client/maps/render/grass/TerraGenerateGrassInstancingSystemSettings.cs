using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>For the map tools: the shaders whose objects count as grass when a map's trunks are made.</summary>
public sealed class TerraGenerateGrassInstancingSystemSettings : DataAsset
{
    public List<Shader?> grassShaders = [];
}
