namespace AStarPathFinder;

/// <summary>A way point on the ground plane.</summary>
public sealed class APathNode(float x, float z)
{
    public float x = x;
    public float z = z;

    public override string ToString() => FormattableString.Invariant($"x:{x} z:{z}");
}
