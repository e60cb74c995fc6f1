namespace CorvidEngine.Collisions;

/// <summary>A shape that <see cref="Physics"/> finds while it is enabled. Its sizes are in its object's own space.</summary>
public abstract class Collider : Behaviour
{
    private const float ApproachMargin = 0.1f;

    private protected Collider() { }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal int Slot { get; set; }

    /// <summary>Casts a ray against this collider alone. One that is switched off is never hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return IsActiveAndEnabled && Cast(ray, 0f, maxDistance, out hit);
    }

    protected sealed override void OnEnable() => Physics.Add(this);

    protected sealed override void OnDisable() => Physics.Remove(this);

    internal bool IsOn(LayerMask layers) => layers.Contains(GameObject.Layer);

    internal bool Overlaps(Vector3 center, float radius, out Vector3 closest)
    {
        closest = center;
        return Bounds.SqrDistance(center) <= radius * radius && TryClosestPoint(center, radius, out closest);
    }

    internal bool Cast(Ray ray, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        Bounds bounds = Bounds;
        Vector3 reach = bounds.Extents + Vector3.One * (radius + ApproachMargin);
        float approach = Intersect.EnterBox(ray.Origin, ray.Direction, bounds.Center - reach, bounds.Center + reach);
        if (
            !float.IsFinite(approach)
            || approach > maxDistance
            || ray.Direction == Vector3.Zero
            || (approach == 0f && Encloses(ray.Origin, radius))
        )
            return false;

        // Shapes are tested from close by, where single precision is enough however far away the ray began.
        var start = new Vector3(
            MathF.FusedMultiplyAdd(ray.Direction.X, approach, ray.Origin.X),
            MathF.FusedMultiplyAdd(ray.Direction.Y, approach, ray.Origin.Y),
            MathF.FusedMultiplyAdd(ray.Direction.Z, approach, ray.Origin.Z)
        );
        var sweep = new Sweep(start, ray.Direction, radius, maxDistance - approach);
        Test(ref sweep);
        if (sweep.HasHit)
            hit = new RaycastHit(this, sweep.Point, sweep.Normal, approach + sweep.Distance);
        return sweep.HasHit;
    }

    /// <summary>Whether a sweep that starts here starts inside.</summary>
    private protected virtual bool Encloses(Vector3 center, float radius) => TryClosestPoint(center, radius, out _);

    /// <summary>Finds the shape's nearest point within a distance, which for a point inside is the point itself.</summary>
    private protected abstract bool TryClosestPoint(Vector3 point, float maxDistance, out Vector3 closest);

    private protected abstract void Test(ref Sweep sweep);

    /// <summary>How much the object's space is stretched along each of its axes.</summary>
    private protected Vector3 Stretch()
    {
        ref readonly Matrix4x4 pose = ref Transform.LocalToWorld;
        return new Vector3(pose.Column0.Xyz.Magnitude, pose.Column1.Xyz.Magnitude, pose.Column2.Xyz.Magnitude);
    }
}
