namespace CorvidEngine.Rendering;

/// <summary>What the indices of a mesh join up.</summary>
public enum MeshTopology
{
    Triangles,
    Lines,
}
