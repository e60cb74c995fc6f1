namespace CorvidEngine.Rendering;

/// <summary>The GLSL types that the engine can give values to.</summary>
public enum UniformType
{
    Float,
    Int,
    Vector2,
    Vector3,
    Vector4,
    Matrix,
    Texture,
}
