namespace CorvidEngine.Rendering;

/// <summary>
/// One shape that a mesh can be drawn towards: how far each vertex and its normal move at full weight. A channel that
/// the shape leaves alone is empty.
/// </summary>
public sealed class MorphTarget
{
    public string Name = "";
    public Vector3[] Positions = [];
    public Vector3[] Normals = [];
}
