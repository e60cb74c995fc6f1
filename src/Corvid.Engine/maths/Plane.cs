namespace CorvidEngine;

/// <summary>The points p where dot(<see cref="Normal"/>, p) + <see cref="Distance"/> is zero.</summary>
public readonly struct Plane
{
    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = normal.Normalized;
        Distance = -Vector3.Dot(Normal, point);
    }

    public Vector3 Normal { get; }
    public float Distance { get; }

    /// <summary>Positive on the side that the normal points to.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Dot(Normal, point) + Distance;

    public bool Raycast(Ray ray, out float distance)
    {
        float approach = Vector3.Dot(ray.Direction, Normal);
        distance = approach == 0f ? 0f : -DistanceTo(ray.Origin) / approach;
        return approach != 0f && distance >= 0f;
    }
}
