using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>The levels of detail of one template in a group of the terrain's objects, with the objects made from it.</summary>
public sealed class LODGroupInfo
{
    public int index;
    public string prefabName = "";
    public LODInfo[] lodInfo = [];
    public List<GameObject> gameObjects = [];
}

/// <summary>What one level of detail draws.</summary>
public record struct LODInfo(Material? material, Mesh? mesh);
