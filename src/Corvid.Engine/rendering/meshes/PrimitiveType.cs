namespace CorvidEngine.Rendering;

/// <summary>The built-in meshes. All are centred and 1 across, but for what is said here.</summary>
public enum PrimitiveType
{
    Sphere,

    /// <summary>2 high.</summary>
    Capsule,

    /// <summary>2 high.</summary>
    Cylinder,
    Cube,

    /// <summary>10 across, facing up.</summary>
    Plane,

    /// <summary>Upright, seen from -z.</summary>
    Quad,
}
