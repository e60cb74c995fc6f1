using CorvidEngine.Rendering;
using static EasyCollider2D.EasyCollider2DUtils;

namespace EasyCollider2D;

/// <summary>A sector of a circle on the ground.</summary>
public sealed class Fan : IHitShape
{
    public Vector2 center;

    /// <summary>The axis, of length 1 for an upright object.</summary>
    public Vector2 forward;

    public float radius;

    /// <summary>The full opening in degrees.</summary>
    public float angle;

    /// <summary>Half the opening in radians; only <see cref="Setup"/> works it out.</summary>
    public float theta;

    public Vector2 Center
    {
        get => center;
        set => center = value;
    }

    public Vector2 Forward
    {
        get => forward;
        set => forward = value;
    }

    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    /// <summary>The tests go on using the opening given to <see cref="Setup"/>.</summary>
    public float Angle
    {
        get => angle;
        set => angle = value;
    }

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

    /// <summary>As <see cref="Intersect(Vector3, out float)"/>; no angle is worked out, and 0 is given.</summary>
    public bool Intersect(Vector3 point, out float ref_angle, out float dst)
    {
        ref_angle = 0f;
        return IntersectCircle(point, 0f, out dst);
    }

    /// <inheritdoc cref="Intersect(Vector3, out float, out float)"/>
    public bool IntersectCircle(Vector3 input_point, float input_radius, out float ref_angle, out float dst)
    {
        ref_angle = 0f;
        return IntersectCircle(input_point, input_radius, out dst);
    }

    public bool IntersectCircle(Vector3 input_point, float input_radius, out float dst)
    {
        Vector2 point = ToGround(input_point);
        dst = Vector2.Distance(point, Center);
        return IsSectorDiskIntersect(Center, Forward, theta, Radius, point, input_radius);
    }

    /// <summary>Draws the fan's two edges for inspection above the ground, and its arc when a drawing function is bound.</summary>
    public void DrawGizmos()
    {
        Vector3 apex = DrawPosition(center);
        Vector3 axis = ToWorld(forward).Normalized * radius;
        DebugDraw.Line(apex, apex + Quaternion.AngleAxis(-angle / 2f, Vector3.Up) * axis, Color.Yellow);
        DebugDraw.Line(apex, apex + Quaternion.AngleAxis(angle / 2f, Vector3.Up) * axis, Color.Yellow);
        s_DrawFan?.Invoke(apex, ToWorld(forward), Vector3.Up, Color.Yellow, radius, (int)angle);
    }

    /// <summary>Draws the fan at height 0.</summary>
    public void DrawDebug() =>
        s_DebugFan?.Invoke(ToWorld(center), ToWorld(forward), Vector3.Up, Color.Yellow, radius, (int)angle);
}
