namespace CorvidEngine.Tweening;

/// <summary>What an <see cref="AuthoredTween"/> changes.</summary>
public enum AuthoredTweenKind
{
    /// <summary>On a rect transform, its anchored position.</summary>
    LocalMove,
    Move,
    LocalRotate,
    Scale,
    PunchPosition,
    PunchScale,
    ShakePosition,

    /// <summary>The alpha of its canvas group, or else of its graphic, to the value's x.</summary>
    Fade,
}
