namespace TerraSupport;

/// <summary>A group of objects that lie near each other.</summary>
public sealed class BoundingSphereData
{
    public Vector3 gridPos;
    public Bounds bounds;
    public List<BoundingSphereTransform> children = [];

    public float radius => MathF.Max(bounds.Extents.X, MathF.Max(bounds.Extents.Y, bounds.Extents.Z));
}
