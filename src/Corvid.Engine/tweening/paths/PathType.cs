namespace CorvidEngine.Tweening;

/// <summary>How a path joins its points. Tables store these numbers.</summary>
public enum PathType
{
    Linear,
    CatmullRom,

    /// <summary>Points come in threes: a waypoint, then the two control points of the stretch that leads to it.</summary>
    CubicBezier,
}
