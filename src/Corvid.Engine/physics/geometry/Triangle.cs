namespace CorvidEngine.Collisions;

/// <summary>A triangle with two sides.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
{
    // Lets neighbours overlap by a trace, so that no ray slips between them.
    private const float Overlap = 1e-4f;

    public Vector3 Min => Vector3.Min(A, Vector3.Min(B, C));
    public Vector3 Max => Vector3.Max(A, Vector3.Max(B, C));

    /// <summary>Of length 1, or zero when the triangle has no area.</summary>
    public Vector3 Normal =>
        Vector3.Cross(B - A, C - A) is { Magnitude: > 1e-12f and var length } normal ? normal / length : Vector3.Zero;

    public Triangle Transformed(in Matrix4x4 matrix) =>
        new(matrix.MultiplyPoint(A), matrix.MultiplyPoint(B), matrix.MultiplyPoint(C));

    /// <summary>Whether a point of the triangle's plane lies within its edges.</summary>
    public bool Surrounds(Vector3 point, Vector3 normal) =>
        IsWithin(A, B, point, normal) && IsWithin(B, C, point, normal) && IsWithin(C, A, point, normal);

    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 normal = Normal;
        Vector3 foot = point - normal * Vector3.Dot(point - A, normal);
        if (normal != Vector3.Zero && Surrounds(foot, normal))
            return foot;

        return Nearer(
            Intersect.ClosestOnLine(point, A, B),
            Nearer(Intersect.ClosestOnLine(point, B, C), Intersect.ClosestOnLine(point, C, A))
        );

        Vector3 Nearer(Vector3 first, Vector3 second) =>
            (first - point).SqrMagnitude <= (second - point).SqrMagnitude ? first : second;
    }

    private static bool IsWithin(Vector3 from, Vector3 to, Vector3 point, Vector3 normal) =>
        Vector3.Dot(Vector3.Cross(to - from, point - from), normal) >= -Overlap * (to - from).Magnitude;
}
