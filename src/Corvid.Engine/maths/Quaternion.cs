/*
 * Builds rotations from angles, axes and directions, blends them and applies them to vectors.
 * Inverse and the product with a vector assume length 1, which the factories provide up to
 * rounding, while the public constructor and fields do not enforce it. A quaternion and its
 * negative are the same rotation, so Angle and the blends ignore the overall sign to take the
 * shorter way. The blends end in Mix, which restores the length.
 */
namespace CorvidEngine;

/// <summary>A rotation. Angles are in degrees, and Euler angles apply in the order z, x, y.</summary>
public record struct Quaternion
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w) => (X, Y, Z, W) = (x, y, z, w);

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Flipping the axis undoes the turn only at length 1; no division by the length is made.
    /// </summary>
    public readonly Quaternion Inverse => new(-X, -Y, -Z, W);
    /// <summary>
    /// A NaN or infinity in one component survives the sum, so a single test covers all four.
    /// </summary>
    public readonly bool IsFinite => float.IsFinite(X + Y + Z + W);

    /// <summary>The same rotation at length 1; the identity when all four numbers are zero.</summary>
    public readonly Quaternion Normalized =>
        MathF.Sqrt(Dot(this, this)) is > 1e-10f and var length
            ? new(X / length, Y / length, Z / length, W / length)
            : Identity;

    /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            double x = X,
                y = Y,
                z = Z,
                w = W;
            // This is the squared length. The pitch is divided by it and the other two angles
            // scale their second Atan2 argument by it, so the quaternion need not be normalized
            // first.
            double length = x * x + y * y + z * z + w * w;
            if (length == 0)
                return Vector3.Zero;

            double pitchSine = 2 * (w * x - y * z) / length;
            // Near the poles the general yaw and roll formulas lose their meaning, as both
            // arguments go to zero. Euler(90, 30, 10) therefore reads back as 90, 20, 0.
            if (Math.Abs(pitchSine) > 0.9999999)
            {
                // Looking straight up or down, yaw and roll turn about one axis; yaw takes all of it.
                return new(pitchSine > 0 ? 90f : 270f, ToDegrees(2 * Math.Atan2(y, w)), 0f);
            }

            // Asin gives a pitch from -90 to 90, which ToDegrees wraps, so -30 reads as 330. A
            // pitch beyond that comes back as other angles for the same rotation: Euler(100, 0, 0)
            // reads as 80, 180, 180.
            return new(
                ToDegrees(Math.Asin(pitchSine)),
                ToDegrees(Math.Atan2(2 * (x * z + w * y), length - 2 * (x * x + y * y))),
                ToDegrees(Math.Atan2(2 * (x * y + w * z), length - 2 * (x * x + z * z)))
            );
        }
    }

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion Euler(float x, float y, float z)
    {
        (double sx, double cx) = double.SinCosPi(x / 360.0);
        (double sy, double cy) = double.SinCosPi(y / 360.0);
        (double sz, double cz) = double.SinCosPi(z / 360.0);
        // This is the product of the y, x and z turns written out. Dividing by 360 above gives
        // half of each angle in units of pi, as quaternions hold half angles.
        return new(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz)
        );
    }

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        axis = axis.Normalized;
        if (axis == Vector3.Zero)
            return Identity;

        (float sine, float cosine) = float.SinCosPi(angle / 360f);
        return new(axis.X * sine, axis.Y * sine, axis.Z * sine, cosine);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Points z along <paramref name="forward"/> with y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = forward.Normalized;
        Vector3 right = Vector3.Cross(up, forward).Normalized;
        // With up and forward parallel no right direction exists, so the shortest turn from the z
        // axis is used and up is ignored.
        if (right == Vector3.Zero)
            return FromToRotation(Vector3.Forward, forward);

        // Right and forward are perpendicular unit vectors here, so their cross product needs no
        // normalizing.
        up = Vector3.Cross(forward, right);
        float trace = right.X + up.Y + forward.Z;

        // Each form is the rotation times one of its own components; the largest keeps the most precision.
        Quaternion scaled;
        // 1 + trace is four times w squared, so this branch has w above a half. For unturned axes
        // trace is 3 and scaled is (0, 0, 0, 4), which normalizes to the identity.
        if (trace > 0f)
            scaled = new(up.Z - forward.Y, forward.X - right.Z, right.Y - up.X, 1f + trace);
        else if (right.X >= up.Y && right.X >= forward.Z)
            scaled = new(1f + right.X - up.Y - forward.Z, up.X + right.Y, forward.X + right.Z, up.Z - forward.Y);
        else if (up.Y > forward.Z)
            scaled = new(up.X + right.Y, 1f + up.Y - right.X - forward.Z, forward.Y + up.Z, forward.X - right.Z);
        else
            scaled = new(forward.X + right.Z, forward.Y + up.Z, 1f + forward.Z - right.X - up.Y, right.Y - up.X);
        return scaled.Normalized;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        float cosine = Vector3.Dot(from, to);
        // For opposite directions the cross product all but vanishes, so any perpendicular axis
        // serves for the half turn. Up supplies one unless from is itself close to vertical; then
        // Right does.
        if (cosine < -0.999999f)
            return AngleAxis(180f, Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from));

        Vector3 axis = Vector3.Cross(from, to);
        // The cross product has the sine of the full angle as its length, and with 1 + cosine it
        // is the half-angle quaternion times a common factor that normalizing removes. At 90
        // degrees both parts are 1 and become 0.707.
        return new Quaternion(axis.X, axis.Y, axis.Z, 1f + cosine).Normalized;
    }

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    /// <summary>The size of the smallest turn from one rotation to the other.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute w below keeps the answer from 0 to 180, and Atan2 stays precise for small
        // turns where an arc cosine would not.
        Quaternion turn = a.Inverse * b;
        return 2f
            * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Magnitude, MathF.Abs(turn.W))
            * Maths.RadiansToDegrees;
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        t = Maths.Clamp01(t);
        return Mix(from, 1f - t, to, t);
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        SlerpUnclamped(from, to, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion from, Quaternion to, float t)
    {
        // The absolute value matches the sign flip in Mix, so arc belongs to the shorter way.
        float cosine = MathF.Abs(Dot(from, to));
        // For nearly equal rotations both sines approach zero, so plain weights are used instead.
        if (cosine > 0.9999f)
            return Mix(from, 1f - t, to, t);

        float arc = MathF.Acos(cosine);
        // The usual division by the sine of arc is left out because Mix normalizes the sum.
        return Mix(from, MathF.Sin((1f - t) * arc), to, MathF.Sin(t * arc));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, t is a third. The test for 0 guards the
        // division when maxDegrees is negative, which otherwise turns away from the target.
        return angle <= maxDegrees || angle == 0f ? to : SlerpUnclamped(from, to, maxDegrees / angle);
    }

    /// <summary>Applies <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) =>
        new(
            a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
            a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
            a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
            a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z
        );

    /// <summary>
    /// Expands rotation * vector * inverse into two cross products, which is valid at length 1.
    /// </summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 vector)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
        Vector3 twice = Vector3.Cross(axis, vector) * 2f;
        return vector + twice * rotation.W + Vector3.Cross(axis, twice);
    }

    public override readonly string ToString() => FormattableString.Invariant($"({X:F5}, {Y:F5}, {Z:F5}, {W:F5})");

    private static Quaternion Mix(Quaternion a, float weightA, Quaternion b, float weightB)
    {
        // Maths.Sign gives 1 for 0, so b keeps its weight when the dot product is exactly 0.
        weightB *= Maths.Sign(Dot(a, b));
        return new Quaternion(
            a.X * weightA + b.X * weightB,
            a.Y * weightA + b.Y * weightB,
            a.Z * weightA + b.Z * weightB,
            a.W * weightA + b.W * weightB
        ).Normalized;
    }

    // Rounding drops the noise of 32-bit components, so that a yaw of 90 never truncates to 89.
    private static float ToDegrees(double radians)
    {
        // Rounding has to come before the wrap: a trace below zero becomes 0, whereas wrapping
        // first could give 360.
        double degrees = Math.Round(double.RadiansToDegrees(radians), 4);
        return (float)(degrees - Math.Floor(degrees / 360) * 360);
    }
}
