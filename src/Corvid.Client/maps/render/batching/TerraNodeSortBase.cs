namespace TerraSupport;

/// <summary>A component whose objects the map tools group into spheres.</summary>
public class TerraNodeSortBase : Behaviour
{
    public Dictionary<string, BoundingSphereData> boundingSphereData { get; } = [];
}
