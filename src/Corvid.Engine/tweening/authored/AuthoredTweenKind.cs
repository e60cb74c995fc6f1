namespace CorvidEngine.Tweening;

/// <summary>What an <see cref="AuthoredTween"/> changes.</summary>
public enum AuthoredTweenKind
{
    LocalMove,
    Move,
    LocalRotate,
    Scale,
    PunchPosition,
    PunchScale,
    ShakePosition,
}
