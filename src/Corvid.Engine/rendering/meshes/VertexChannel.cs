namespace CorvidEngine.Rendering;

/// <summary>What a vertex can hold. The numbers are the attribute locations in shaders.</summary>
public enum VertexChannel
{
    Position,
    Normal,
    Tangent,
    Color,
    Uv0,
    Uv1,
    Uv2,
    Uv3,
    BoneWeights,
}
