/*
 * Holds four floats with component-wise arithmetic. As a record struct it gets its equality from
 * the language, so == is exact here, without the tolerance that Vector2 and Vector3 allow.
 */
namespace CorvidEngine;

/// <summary>Four numbers: a shader value, a plane or a homogeneous point.</summary>
public record struct Vector4
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w) => (X, Y, Z, W) = (x, y, z, w);

    public Vector4(Vector3 xyz, float w) => (X, Y, Z, W) = (xyz.X, xyz.Y, xyz.Z, w);

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Drops W without dividing by it, so a homogeneous point must have a W of 1 for this to be its
    /// position.
    /// </summary>
    public readonly Vector3 Xyz => new(X, Y, Z);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>
    /// Holds t between 0 and 1, so the result stays between the ends.
    /// </summary>
    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    public static Vector4 operator *(Vector4 a, float factor) =>
        new(a.X * factor, a.Y * factor, a.Z * factor, a.W * factor);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
