/*
 * Does plane arithmetic on a pair of floats. Simple sums are written out here, while Angle,
 * MoveTowards and ClampMagnitude widen to Vector3 with Z at 0, run there, and narrow back where
 * the result is a vector. The operators and static methods return new values; only a write to X, Y
 * or the indexer changes one in place.
 */
namespace CorvidEngine;

/// <summary>A point or direction in a plane. <c>==</c> allows a small tolerance; <see cref="Equals(Vector2)"/> is exact.</summary>
public struct Vector2(float x, float y) : IEquatable<Vector2>
{
    public float X = x;
    public float Y = y;

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);

    public readonly float SqrMagnitude => X * X + Y * Y;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector2 Normalized => Magnitude is > Vector3.Tolerance and var length ? this / length : Zero;

    /// <summary>
    /// Axis 0 is X and every other number is Y, with no range check, so 2 or -1 also reads and
    /// writes Y.
    /// </summary>
    public float this[int axis]
    {
        readonly get => axis == 0 ? X : Y;
        set => (axis == 0 ? ref X : ref Y) = value;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from, to);

    /// <summary>
    /// Angle has no sign, so the turning direction comes from Cross: (1, 0) to (0, 1) has a Cross
    /// of 1 and gives 90, while the reverse has -1 and gives -90.
    /// </summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Maths.Sign(Cross(from, to));

    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Z is 0 in both arguments and stays 0, so the cast back loses nothing.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance) =>
        (Vector2)Vector3.MoveTowards(current, target, maxDistance);

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) =>
        (Vector2)Vector3.ClampMagnitude(vector, maxLength);

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    public static Vector2 operator *(Vector2 a, float factor) => new(a.X * factor, a.Y * factor);

    public static Vector2 operator *(float factor, Vector2 a) => a * factor;

    public static Vector2 operator /(Vector2 a, float divisor) => new(a.X / divisor, a.Y / divisor);

    /// <summary>
    /// Squared lengths are compared, which spares the root: points less than 0.00001 apart are
    /// equal. This does not chain: an X of 0 equals 0.000006, which equals 0.000012, yet 0 and
    /// 0.000012 differ.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) =>
        (a - b).SqrMagnitude < Vector3.Tolerance * Vector3.Tolerance;

    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public static implicit operator Vector3(Vector2 a) => new(a.X, a.Y, 0f);

    public static explicit operator Vector2(Vector3 a) => new(a.X, a.Y);

    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    public override readonly bool Equals(object? other) => other is Vector2 vector && Equals(vector);

    /// <summary>
    /// Agrees with Equals and not with ==, so two vectors that == calls equal can still be separate
    /// keys in a dictionary.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
