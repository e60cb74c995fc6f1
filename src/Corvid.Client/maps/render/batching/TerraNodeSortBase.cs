using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>A component whose objects the map tools group into spheres.</summary>
public class TerraNodeSortBase : Behaviour
{
    public BoundingSphere[] m_BoundingSphere = [];
    public Dictionary<string, BoundingSphereData> m_BoundingSphereData = [];

    public Dictionary<string, BoundingSphereData> boundingSphereData => m_BoundingSphereData;
}
