/*
 * Starts tweens on transforms for scripts. Each method passes its target through Live, which
 * throws on a missing or destroyed one before any tween is made, then hands the other arguments
 * unchanged to the engine and wraps the resulting tween in a proxy. The proxy holds the tween only
 * while it is active, so a script may keep it after the end and its commands then do nothing.
 * Jumps come back as a SequenceProxy, the rest as a TweenerProxy.
 */
using CorvidEngine.Tweening;

namespace Lua;

public static partial class TweenProxyExtensions
{
    /// <summary>
    /// The end is in world space, unlike that of DOLocalMove, so the two agree only where the
    /// parent does not shift, turn or scale the target.
    /// </summary>
    public static TweenerProxy DOMove(Transform target, Vector3 end, float duration, bool snapping = false) =>
        new(Live(target).TweenMove(end, duration, snapping));

    public static TweenerProxy DOLocalMove(Transform target, Vector3 end, float duration, bool snapping = false) =>
        new(Live(target).TweenLocalMove(end, duration, snapping));

    /// <summary>
    /// Takes a single number for one axis, where DOLocalMove takes a whole vector; the Y and Z
    /// forms follow the same pattern.
    /// </summary>
    public static TweenerProxy DOLocalMoveX(Transform target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenLocalMoveX(end, duration, snapping));

    public static TweenerProxy DOLocalMoveY(Transform target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenLocalMoveY(end, duration, snapping));

    public static TweenerProxy DOLocalMoveZ(Transform target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenLocalMoveZ(end, duration, snapping));

    /// <summary>
    /// The vector is an offset and not an end point: from x = 3, an offset of 2 leads to 5, where
    /// DOMove with 2 leads to 2.
    /// </summary>
    public static TweenerProxy DOBlendableMoveBy(
        Transform target,
        Vector3 offset,
        float duration,
        bool snapping = false
    ) => new(Live(target).TweenMoveBy(offset, duration, snapping));

    public static TweenerProxy DOBlendableLocalMoveBy(
        Transform target,
        Vector3 offset,
        float duration,
        bool snapping = false
    ) => new(Live(target).TweenLocalMoveBy(offset, duration, snapping));

    /// <summary>
    /// The engine builds a jump as a sequence, so the script gets a SequenceProxy and can append to
    /// or join it like one of its own. The jump count comes before the duration, and swapping the
    /// two raises no error here when both are whole numbers.
    /// </summary>
    public static SequenceProxy DOJump(
        Transform target,
        Vector3 end,
        float power,
        int jumps,
        float duration,
        bool snapping = false
    ) => new(Live(target).TweenJump(end, power, jumps, duration, snapping));

    public static SequenceProxy DOLocalJump(
        Transform target,
        Vector3 end,
        float power,
        int jumps,
        float duration,
        bool snapping = false
    ) => new(Live(target).TweenLocalJump(end, power, jumps, duration, snapping));

    /// <summary>
    /// The angles are the rotation to reach, and the mode picks the way there; a script that leaves
    /// it out gets RotateMode.Shortest.
    /// </summary>
    public static TweenerProxy DORotate(
        Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => new(Live(target).TweenRotate(angles, duration, mode));

    public static TweenerProxy DOLocalRotate(
        Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => new(Live(target).TweenLocalRotate(angles, duration, mode));

    /// <summary>
    /// Here the angles are added to the rotation rather than reached, though the mode still
    /// defaults to Shortest as in DORotate.
    /// </summary>
    public static TweenerProxy DOBlendableRotateBy(
        Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => new(Live(target).TweenRotateBy(angles, duration, mode));

    public static TweenerProxy DOBlendableLocalRotateBy(
        Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => new(Live(target).TweenLocalRotateBy(angles, duration, mode));

    /// <summary>
    /// A null up vector is passed on as null, which leaves the choice of a default to the engine.
    /// </summary>
    public static TweenerProxy DOLookAt(
        Transform target,
        Vector3 point,
        float duration,
        AxisConstraint axes = AxisConstraint.None,
        Vector3? up = null
    ) => new(Live(target).TweenLookAt(point, duration, axes, up));

    /// <summary>
    /// One number serves as the scale of the whole target; unequal scales need the single-axis
    /// forms below.
    /// </summary>
    public static TweenerProxy DOScale(Transform target, float end, float duration) =>
        new(Live(target).TweenScale(end, duration));

    public static TweenerProxy DOScaleX(Transform target, float end, float duration) =>
        new(Live(target).TweenScaleX(end, duration));

    public static TweenerProxy DOScaleY(Transform target, float end, float duration) =>
        new(Live(target).TweenScaleY(end, duration));

    public static TweenerProxy DOScaleZ(Transform target, float end, float duration) =>
        new(Live(target).TweenScaleZ(end, duration));

    public static TweenerProxy DOBlendableScaleBy(Transform target, Vector3 offset, float duration) =>
        new(Live(target).TweenScaleBy(offset, duration));

    /// <summary>
    /// Snapping stands before fadeOut here, but the rotation and scale shakes have no snapping. A
    /// sixth argument of false therefore turns off snapping in this method and the fade in those
    /// two.
    /// </summary>
    public static TweenerProxy DOShakePosition(
        Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool snapping = false,
        bool fadeOut = true
    ) => new(Live(target).ShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut));

    /// <summary>
    /// The default strength is 90, against 1 for the position and scale shakes, so a value carried
    /// over from those gives a far weaker shake.
    /// </summary>
    public static TweenerProxy DOShakeRotation(
        Transform target,
        float duration,
        float strength = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => new(Live(target).ShakeRotation(duration, strength, vibrato, randomness, fadeOut));

    public static TweenerProxy DOShakeScale(
        Transform target,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => new(Live(target).ShakeScale(duration, strength, vibrato, randomness, fadeOut));

    /// <summary>
    /// The punch vector comes before the duration, whereas the shakes begin with the duration and
    /// take a plain number as strength.
    /// </summary>
    public static TweenerProxy DOPunchPosition(
        Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f,
        bool snapping = false
    ) => new(Live(target).PunchPosition(punch, duration, vibrato, elasticity, snapping));

    public static TweenerProxy DOPunchRotation(
        Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => new(Live(target).PunchRotation(punch, duration, vibrato, elasticity));

    public static TweenerProxy DOPunchScale(
        Transform target,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => new(Live(target).PunchScale(punch, duration, vibrato, elasticity));
}
