namespace EasyCollider2D;

/// <summary>Converts between the world and the ground plane.</summary>
public static class EasyCollider2DUtils
{
    public static Vector2 ToGround(Vector3 point) => new(point.X, point.Z);

    public static Vector3 ToWorld(Vector2 offset) => new(offset.X, 0f, offset.Y);
}
