using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>A sphere whose contents are switched by a culling group.</summary>
public interface ITerraCullGroupSphere
{
    float radius { get; }

    Vector3 position { get; }

    void OnCullingGroupStateChanged(CullingGroupEvent change);
}
