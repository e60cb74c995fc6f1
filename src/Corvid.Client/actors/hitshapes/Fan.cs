using static EasyCollider2D.EasyCollider2DUtils;

namespace EasyCollider2D;

/// <summary>A sector of a circle on the ground.</summary>
public sealed class Fan : IHitShape
{
    private float theta;

    public Vector2 Center { get; set; }

    /// <summary>The axis, of length 1.</summary>
    public Vector2 Forward { get; set; }

    public float Radius { get; set; }

    /// <summary>The full opening in degrees. The tests use the one given to <see cref="Setup"/>.</summary>
    public float Angle { get; set; }

    public Vector2 Right => new(Forward.Y, -Forward.X);

    /// <summary>Whether a sector (apex a, axis u, half angle theta in radians, radius l) touches a disk (centre c, radius r).</summary>
    public static bool IsSectorDiskIntersect(Vector2 a, Vector2 u, float theta, float l, Vector2 c, float r)
    {
        Vector2 d = c - a;
        if (d.SqrMagnitude > (l + r) * (l + r))
            return false;

        // Folded about the axis, so that only one edge is left to test.
        var folded = new Vector2(Vector2.Dot(d, u), MathF.Abs(Vector2.Cross(u, d)));
        (float sin, float cos) = MathF.SinCos(theta);
        if (folded.X > d.Magnitude * cos || theta >= MathF.PI)
            return true;
        return SegmentPointSqrDistance(Vector2.Zero, new Vector2(cos, sin) * l, folded) <= r * r;
    }

    /// <summary>The squared distance from x to the segment from x0 to x0 + u.</summary>
    public static float SegmentPointSqrDistance(Vector2 x0, Vector2 u, Vector2 x)
    {
        float along = u.SqrMagnitude > 0f ? Maths.Clamp01(Vector2.Dot(x - x0, u) / u.SqrMagnitude) : 0f;
        return (x - (x0 + u * along)).SqrMagnitude;
    }

    public void Setup(Vector3 c, Vector3 f, float r, float angle)
    {
        (Center, Forward, Radius, Angle) = (ToGround(c), ToGround(f), r, angle);
        theta = angle * 0.5f * Maths.DegreesToRadians;
    }

    public bool Intersect(Vector3 point, out float dst) => IntersectCircle(point, 0f, out dst);

    public bool IntersectCircle(Vector3 input_point, float input_radius, out float dst)
    {
        Vector2 point = ToGround(input_point);
        dst = Vector2.Distance(point, Center);
        return IsSectorDiskIntersect(Center, Forward, theta, Radius, point, input_radius);
    }
}
