namespace CorvidEngine;

/// <summary>What a <see cref="Curve"/> does beyond its first or last key.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
