namespace CorvidEngine.Collisions;

/// <summary>What spheres and capsules share: all that lies within a radius of a line. They stay round however the object is scaled.</summary>
public abstract class RoundCollider : Collider
{
    public Vector3 Center;
    public float Radius = 0.5f;

    private protected RoundCollider() { }

    public sealed override Bounds Bounds
    {
        get
        {
            Capsule shape = Shape;
            return new Bounds(
                (shape.Bottom + shape.Top) / 2f,
                Vector3.Abs(shape.Top - shape.Bottom) + Vector3.One * (2f * shape.Radius)
            );
        }
    }

    private protected abstract Capsule Shape { get; }

    private protected sealed override bool TryClosestPoint(Vector3 point, float maxDistance, out Vector3 closest)
    {
        Capsule shape = Shape;
        Vector3 core = Intersect.ClosestOnLine(point, shape.Bottom, shape.Top);
        closest = Vector3.MoveTowards(core, point, shape.Radius);
        return Vector3.Distance(core, point) <= shape.Radius + maxDistance;
    }

    private protected sealed override void Test(ref Sweep sweep) => sweep.Test(Shape);
}
