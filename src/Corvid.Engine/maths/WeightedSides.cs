namespace CorvidEngine;

/// <summary>Which tangents of a <see cref="CurveKey"/> use their weights.</summary>
[Flags]
public enum WeightedSides
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}
