namespace CorvidEngine.Tweening;

/// <summary>Starts shakes and punches of a transform's local values. Vibrato is the number of swings a second.</summary>
public static class SwingTweens
{
    public static Tweener ShakePosition(
        this Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true
    ) => target.ShakePosition(duration, Vector3.One * strength, vibrato, randomness, snapping, fadeOut);

    public static Tweener ShakePosition(
        this Transform target,
        float duration,
        Vector3 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true
    ) => SwingPosition(target, SwingTween.Shake(strength, duration, vibrato, randomness, fadeOut), duration, snapping);

    public static Tweener ShakeRotation(
        this Transform target,
        float duration,
        float strength = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        SwingRotation(
            target,
            SwingTween.Shake(Vector3.One * strength, duration, vibrato, randomness, fadeOut),
            duration
        );

    public static Tweener ShakeScale(
        this Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => SwingScale(target, SwingTween.Shake(Vector3.One * strength, duration, vibrato, randomness, fadeOut), duration);

    public static Tweener PunchPosition(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false
    ) => SwingPosition(target, SwingTween.Punch(punch, duration, vibrato, elasticity), duration, snapping);

    public static Tweener PunchRotation(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => SwingRotation(target, SwingTween.Punch(punch, duration, vibrato, elasticity), duration);

    public static Tweener PunchScale(
        this Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => SwingScale(target, SwingTween.Punch(punch, duration, vibrato, elasticity), duration);

    private static SwingTween SwingPosition(Transform target, Vector3[] offsets, float duration, bool snapping) =>
        new(target, () => target.LocalPosition, value => target.LocalPosition = value, offsets, duration, snapping);

    private static SwingTween SwingRotation(Transform target, Vector3[] offsets, float duration) =>
        new(target, () => target.LocalEulerAngles, value => target.LocalEulerAngles = value, offsets, duration);

    private static SwingTween SwingScale(Transform target, Vector3[] offsets, float duration) =>
        new(target, () => target.LocalScale, value => target.LocalScale = value, offsets, duration);
}
