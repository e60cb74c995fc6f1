using static EasyCollider2D.EasyCollider2DUtils;

namespace EasyCollider2D;

/// <summary>A circle on the ground. Its rim is outside.</summary>
public sealed class Circle : IHitShape
{
    public Vector2 center;
    public float radius;

    public Vector2 Center
    {
        get => center;
        set => center = value;
    }

    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    public void Setup(Vector3 c, float r) => (Center, Radius) = (ToGround(c), r);

    public bool Intersect(float x, float y, out float r) => Intersect(new Vector3(x, 0f, y), out r);

    public bool Intersect(Vector3 point, out float dst) => IntersectCircle(point, 0f, out dst);

    public bool IntersectCircle(Vector3 input_point, float input_radius, out float dst)
    {
        dst = Vector2.Distance(ToGround(input_point), Center);
        return dst < Radius + input_radius;
    }

    /// <summary>Draws the circle for inspection, when a drawing function is bound.</summary>
    public void DrawGizmos() => s_DrawCircle?.Invoke(DrawPosition(center), Color.Yellow, radius);
}
