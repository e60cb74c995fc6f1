/*
 * Tests, grows and transforms boxes kept as a centre and half sizes. Min, Max and Size are worked
 * out from those two on demand, so changing Center moves the box without resizing it. Growing goes
 * through the corners and back by FromMinMax.
 */
namespace CorvidEngine;

/// <summary>A box aligned with the axes. Its faces count as inside.</summary>
public record struct Bounds
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size) => (Center, Extents) = (center, size * 0.5f);

    public readonly Vector3 Size => Extents * 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>
    /// A default box has both corners at the origin, so growing it takes in the origin as well as
    /// the point.
    /// </summary>
    public void Encapsulate(Vector3 point) => this = FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) =>
        this = FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Intersects(new Bounds(point, Vector3.Zero));

    public readonly bool Intersects(Bounds other)
    {
        // Centres may be apart by up to the sum of the half sizes: 3 apart with halves 1 and 2
        // gives a gap of 0, which still counts.
        Vector3 gap = Vector3.Abs(other.Center - Center) - Extents - other.Extents;
        return gap.X <= 0f && gap.Y <= 0f && gap.Z <= 0f;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly float SqrDistance(Vector3 point) => (point - ClosestPoint(point)).SqrMagnitude;

    /// <summary>The smallest aligned box around this one after it has been transformed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix) =>
        new()
        {
            Center = matrix.MultiplyPoint(Center),
            Extents =
                Vector3.Abs(matrix.Column0.Xyz) * Extents.X
                + Vector3.Abs(matrix.Column1.Xyz) * Extents.Y
                + Vector3.Abs(matrix.Column2.Xyz) * Extents.Z,
        };

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}
