/*
 * Turns a request to shake or punch a transform into one call to SwingTween.Shake or
 * SwingTween.Punch, with a SwingPart that picks position, rotation or scale. Shakes take a
 * randomness and a fade-out flag where punches take an elasticity, and snapping is offered for
 * position alone. No state is kept here, and the arguments are handed on without checks.
 */
namespace CorvidEngine.Tweening;

/// <summary>Starts shakes and punches of a transform's local values. Vibrato is the number of swings a second.</summary>
public static class SwingTweens
{
    /// <summary>
    /// Spreads the one strength over the three axes, so 0.5 becomes (0.5, 0.5, 0.5), and hands over
    /// to the Vector3 overload. A call that leaves strength out binds here, since the other
    /// overload requires it.
    /// </summary>
    public static Tweener ShakePosition(
        this Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true
    ) => target.ShakePosition(duration, Vector3.One * strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>
    /// Shake takes fadeOut before snapping, the reverse of this signature. Both are bool, so
    /// swapping them would still compile.
    /// </summary>
    public static Tweener ShakePosition(
        this Transform target,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true
    ) =>
        SwingTween.Shake(
            target,
            SwingTween.SwingPart.Position,
            strength,
            duration,
            vibrato,
            randomness,
            fadeOut,
            snapping
        );

    /// <summary>
    /// Passes no snapping, so Shake's own default for it applies.
    /// </summary>
    public static Tweener ShakeRotation(
        this Transform target,
        float duration,
        float strength = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        SwingTween.Shake(
            target,
            SwingTween.SwingPart.Rotation,
            Vector3.One * strength,
            duration,
            vibrato,
            randomness,
            fadeOut
        );

    public static Tweener ShakeScale(
        this Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        SwingTween.Shake(
            target,
            SwingTween.SwingPart.Scale,
            Vector3.One * strength,
            duration,
            vibrato,
            randomness,
            fadeOut
        );

    public static Tweener PunchPosition(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false
    ) => SwingTween.Punch(target, SwingTween.SwingPart.Position, punch, duration, vibrato, elasticity, snapping);

    public static Tweener PunchRotation(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => SwingTween.Punch(target, SwingTween.SwingPart.Rotation, punch, duration, vibrato, elasticity);

    public static Tweener PunchScale(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => SwingTween.Punch(target, SwingTween.SwingPart.Scale, punch, duration, vibrato, elasticity);
}
