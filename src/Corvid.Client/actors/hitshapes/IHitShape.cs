namespace EasyCollider2D;

/// <summary>A flat shape on the ground. Its 2D points stand for the world's x and z, and height plays no part.</summary>
public interface IHitShape
{
    bool Intersect(Vector3 point, out float dst);

    bool IntersectCircle(Vector3 input_point, float input_radius, out float dst);
}
