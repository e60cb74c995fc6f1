namespace CorvidEngine.Tweening;

/// <summary>The axes along which a look-at tween ignores the distance to its point: with Y it stays level.</summary>
[Flags]
public enum AxisConstraint
{
    None = 0,
    X = 2,
    Y = 4,
    Z = 8,
}
