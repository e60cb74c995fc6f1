using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Marks an effect for the tools that group a map's effects into spheres.</summary>
public sealed class TerraCullGroupSphere : Behaviour, ITerraCullGroupSphere
{
    public TerraCullGroupSphereData m_Data = new();

    public float radius => m_Data.radius;

    public Vector3 position => Transform.Position;

    /// <summary>Null for an object without particles.</summary>
    public static TerraCullGroupSphere? TryAddComponent(GameObject target) =>
        target.GetComponentInChildren<ParticleSystem>().IsAlive()
            ? target.GetOrAddComponent<TerraCullGroupSphere>()
            : null;

    public void Init(bool initializeSize, bool setDefaultState) =>
        m_Data.Init(GameObject, initializeSize, setDefaultState);

    public void OnCullingGroupStateChanged(CullingGroupEvent change) => m_Data.OnCullingGroupStateChanged(change);
}
