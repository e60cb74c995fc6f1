namespace Corvid.Scripting;

/// <summary>The engine's value types that scripts hold as plain tables of numbers.</summary>
internal enum ValueKind
{
    Vector2,
    Vector3,
    Vector4,
    Quaternion,
    Color,
    LayerMask,
}
