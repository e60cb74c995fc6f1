/*
 * Does the vector arithmetic for space, and for Vector2 where that widens to it. Direction and
 * length are often handled apart: Slerp turns its fraction into limits for RotateTowards, which
 * turns the unit direction through a Quaternion and moves the length separately, or falls back to
 * MoveTowards when a vector has no direction. SmoothDamp is the one method with state between
 * calls, and the caller keeps that state in the velocity it passes by reference.
 */
namespace CorvidEngine;

/// <summary>
/// A point or direction in left-handed space: x right, y up, z forward. <c>==</c> allows a small tolerance;
/// <see cref="Equals(Vector3)"/> is exact.
/// </summary>
public struct Vector3(float x, float y, float z) : IEquatable<Vector3>
{
    /// <summary>
    /// The shortest length that still counts as a direction in Normalized, and the distance below
    /// which == holds. Vector2 uses it too, so a change here shifts both types.
    /// </summary>
    internal const float Tolerance = 1e-5f;

    public float X = x;
    public float Y = y;
    public float Z = z;

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);
    public readonly bool IsFinite => float.IsFinite(X) && float.IsFinite(Y) && float.IsFinite(Z);

    /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
    public readonly Vector3 Normalized => Magnitude is > Tolerance and var length ? this / length : Zero;

    /// <summary>
    /// Axis 0 is X, 1 is Y and every other number is Z, with no range check.
    /// </summary>
    public float this[int axis]
    {
        readonly get =>
            axis == 0 ? X
            : axis == 1 ? Y
            : Z;
        set => (axis == 0 ? ref X : ref axis == 1 ? ref Y : ref Z) = value;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// The order of the arguments sets the sign: Right with Up gives (0, 0, 1), which is Forward,
    /// and Up with Right gives Back.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>The angle between two directions in degrees; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Cross(from, to).Magnitude, Dot(from, to) + 0f) * Maths.RadiansToDegrees;

    /// <summary>
    /// Angle lies between 0 and 180; the sign tells whether the cross product points along the axis
    /// or against it. Forward to Right about Up has the cross product (0, 1, 0), so it gives 90.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Dot(axis, Cross(from, to)));

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 Abs(Vector3 a) => new(MathF.Abs(a.X), MathF.Abs(a.Y), MathF.Abs(a.Z));

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>
    /// Dividing by the squared length lets onto have any length: (3, 4, 0) onto (2, 0, 0) is 6 / 4
    /// times (2, 0, 0), or (3, 0, 0). A zero onto gives zero, so ProjectOnPlane then returns its
    /// vector unchanged.
    /// </summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto) =>
        onto.SqrMagnitude > 0f ? onto * (Dot(vector, onto) / onto.SqrMagnitude) : Zero;

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);

    /// <summary>
    /// The normal must have length 1, as nothing here divides by its length. With Up, (1, -1, 0)
    /// has a dot product of -1 and becomes (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) =>
        direction - normal * (2f * Dot(direction, normal));

    /// <summary>
    /// An infinite maxLength leaves a finite vector as it is, which SmoothDamp's default maxSpeed
    /// relies on.
    /// </summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength) =>
        vector.SqrMagnitude > maxLength * maxLength ? vector.Normalized * maxLength : vector;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>Blends the direction along an arc and the length in a line.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Maths.Clamp01(t);
        // Both limits are shares of the whole change. Halfway between lengths 1 and 3 at a right
        // angle, the turn is 45 degrees and the length grows by 1 to 2.
        return RotateTowards(from, to, Angle(from, to) * t, MathF.Abs(to.Magnitude - from.Magnitude) * t);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 offset = target - current;
        float distance = offset.Magnitude;
        // Returning the target itself avoids overshoot and rounding at the end. The test for 0
        // matters when maxDistance is negative, where the first test fails and the division would
        // give NaN.
        return distance <= maxDistance || distance == 0f ? target : current + offset / distance * maxDistance;
    }

    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees, float maxLengthChange)
    {
        // A vector this short has no direction to turn, so the change runs in a straight line and
        // maxDegrees plays no part.
        if (current == Zero || target == Zero)
            return MoveTowards(current, target, maxLengthChange);

        Quaternion turn = Quaternion.RotateTowards(
            Quaternion.Identity,
            Quaternion.FromToRotation(current, target),
            maxDegrees
        );
        return turn * current.Normalized * Maths.MoveTowards(current.Magnitude, target.Magnitude, maxLengthChange);
    }

    /// <summary>
    /// One step of a critically damped spring that gets to the target in about <paramref name="smoothTime"/> seconds
    /// and never passes it. A step of no time changes nothing.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity
    )
    {
        if (deltaTime <= 0f)
            return current;

        // The floor keeps the frequency finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        float frequency = 2f / smoothTime;
        float decay = MathF.Exp(-frequency * deltaTime);
        // The clamp limits the pull of a distant target. The step then heads for current - offset,
        // which is the target itself when nothing was cut off.
        Vector3 offset = ClampMagnitude(current - target, maxSpeed * smoothTime);
        Vector3 push = (velocity + offset * frequency) * deltaTime;
        // The spring is solved exactly, not summed in small steps, so a long deltaTime stays
        // stable. From rest at 0 towards 10, with smoothTime 1 and deltaTime 0.5, decay is about
        // 0.368, push is -10 and next is 10 - 20 * 0.368, about 2.64.
        Vector3 next = current - offset + (offset + push) * decay;
        velocity = (velocity - push * frequency) * decay;
        // Zero or less means that next has not gone beyond the target as seen from current.
        if (Dot(target - current, next - target) <= 0f)
            return next;

        // Speed left over here would carry the next call past the target.
        velocity = Zero;
        return target;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, float factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Vector3 operator *(float factor, Vector3 a) => a * factor;

    public static Vector3 operator /(Vector3 a, float divisor) => new(a.X / divisor, a.Y / divisor, a.Z / divisor);

    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < Tolerance * Tolerance;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Unlike ==, this takes NaN as equal to NaN, so a vector holding one can still be found in a
    /// hash table.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? other) => other is Vector3 vector && Equals(vector);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");
}
