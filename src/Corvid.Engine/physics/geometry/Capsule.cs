namespace CorvidEngine.Collisions;

/// <summary>All points within a radius of the line between two points.</summary>
internal readonly record struct Capsule(Vector3 Bottom, Vector3 Top, float Radius);
