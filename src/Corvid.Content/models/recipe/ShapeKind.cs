namespace Corvid.Content.Models;

/// <summary>The solids that recipes are made of. Each stands along its own y.</summary>
public enum ShapeKind
{
    Box,
    Sphere,

    /// <summary>The upper half of a sphere.</summary>
    Dome,
    Cylinder,
    Cone,
    Capsule,
}
