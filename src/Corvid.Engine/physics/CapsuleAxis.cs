namespace CorvidEngine.Collisions;

/// <summary>The axis of its object that a capsule lies along. Tables store these numbers.</summary>
public enum CapsuleAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
