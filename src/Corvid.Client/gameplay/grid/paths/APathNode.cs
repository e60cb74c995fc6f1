namespace AStarPathFinder;

/// <summary>A way point on the ground plane.</summary>
public sealed record APathNode(float x, float z)
{
    public override string ToString() => FormattableString.Invariant($"x:{x} z:{z}");
}
