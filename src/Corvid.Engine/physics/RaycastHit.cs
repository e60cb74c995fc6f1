namespace CorvidEngine.Collisions;

/// <summary>Where a ray or a swept sphere has met a collider. It holds something only after a query that said so.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
}
