using CorvidEngine.Rendering;
using static EasyCollider2D.EasyCollider2DUtils;

namespace EasyCollider2D;

/// <summary>A box on the ground, turned about a pivot. Its edges are inside.</summary>
public sealed class Rectangle : IHitShape
{
    /// <summary>The yaw in radians.</summary>
    public float rad;

    // In the box's own frame, shifted by the pivot.
    public float left;
    public float right;
    public float bottom;
    public float top;

    public Vector2 center;

    public Vector2 offset;

    /// <summary>The pivot. The edges follow it only when the width and the height are set again.</summary>
    public Vector2 Center
    {
        get => center;
        set => center = value;
    }

    /// <summary>From the pivot to the middle: x across and y ahead.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => offset = value;
    }

    /// <summary>The yaw in degrees.</summary>
    public float Angle
    {
        get => rad * Maths.RadiansToDegrees;
        set => rad = value * Maths.DegreesToRadians;
    }

    public float Width
    {
        get => right - left;
        set => (left, right) = (Middle.X - value / 2f, Middle.X + value / 2f);
    }

    public float Height
    {
        get => top - bottom;
        set => (bottom, top) = (Middle.Y - value / 2f, Middle.Y + value / 2f);
    }

    public Vector2 Right => new(MathF.Cos(rad), -MathF.Sin(rad));
    public Vector2 Forward => new(MathF.Sin(rad), MathF.Cos(rad));

    private Vector2 Middle => Center + Offset;

    /// <summary>The foot of the perpendicular from pOut onto the line through pLine with the slope k.</summary>
    public static void GetProjectivePoint(Vector2 pLine, float k, Vector2 pOut, out Vector2 pProject)
    {
        var direction = new Vector2(1f, k);
        pProject = pLine + direction * (Vector2.Dot(pOut - pLine, direction) / direction.SqrMagnitude);
    }

    public void Setup(Vector3 ct, Vector2 of, float width, float height, float angle)
    {
        (Center, Offset, Angle) = (ToGround(ct), of, angle);
        (Width, Height) = (width, height);
    }

    /// <summary>Takes an offset from the pivot into the frame in which the edges are kept.</summary>
    public void PointToRectangleSpace(float px, float py, out float tx, out float ty)
    {
        (float sin, float cos) = MathF.SinCos(rad);
        (tx, ty) = (Center.X + cos * px - sin * py, Center.Y + cos * py + sin * px);
    }

    public bool Intersect(Vector3 point, out float dst)
    {
        Vector2 offset = ToGround(point) - Center;
        PointToRectangleSpace(offset.X, offset.Y, out float tx, out float ty);
        dst = offset.Magnitude;
        return tx >= left && tx <= right && ty >= bottom && ty <= top;
    }

    /// <summary>
    /// <paramref name="dst"/> is measured from the box's middle lines or its corner, not from the pivot. The order of the
    /// targets that the server is sent depends on that.
    /// </summary>
    public bool IntersectCircle(Vector3 input_point, float input_radius, out float dst)
    {
        PointToRectangleSpace(input_point.X - Center.X, input_point.Z - Center.Y, out float tx, out float ty);
        (float dx, float dy) = (MathF.Abs(tx - Middle.X), MathF.Abs(ty - Middle.Y));
        var beyond = new Vector2(dx - Width / 2f, dy - Height / 2f);

        (dst, float gap) =
            beyond.X <= 0f ? (dx, beyond.Y)
            : beyond.Y <= 0f ? (dy, beyond.X)
            : (beyond.Magnitude, beyond.Magnitude);
        return gap <= input_radius;
    }

    /// <summary>Draws the box's four edges for inspection, above the ground at its pivot.</summary>
    public void DrawGizmos()
    {
        Vector3 pivot = DrawPosition(center);
        (Vector3 across, Vector3 ahead) = (ToWorld(Right), ToWorld(Forward));
        (float halfWidth, float halfHeight) = (Width / 2f, Height / 2f);
        Vector3 Corner(float x, float y) => pivot + across * (offset.X + x) + ahead * (offset.Y + y);

        (Vector3 a, Vector3 b) = (Corner(-halfWidth, -halfHeight), Corner(halfWidth, -halfHeight));
        (Vector3 c, Vector3 d) = (Corner(halfWidth, halfHeight), Corner(-halfWidth, halfHeight));
        DebugDraw.Line(a, b, Color.Yellow);
        DebugDraw.Line(b, c, Color.Yellow);
        DebugDraw.Line(c, d, Color.Yellow);
        DebugDraw.Line(d, a, Color.Yellow);
    }
}
