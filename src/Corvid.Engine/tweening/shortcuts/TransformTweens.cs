/*
 * Builds tweens that read and write a transform's position, rotation or scale, in world or local
 * space. Plain end values go to Tweens.To as a getter and setter pair, while the "by" forms give
 * BlendTween.Make a callback that applies only the difference between two offsets. Turns to given
 * angles or towards a point go through RotationTween, paths through PathTween, and jumps through a
 * JumpTween that Wrap puts in a sequence.
 */
namespace CorvidEngine.Tweening;

/// <summary>Starts tweens of a transform, which becomes their target. Snapping keeps to whole numbers.</summary>
public static class TransformTweens
{
    public static Tweener TweenMove(this Transform target, Vector3 end, float duration, bool snapping = false) =>
        Tweens.To(() => target.Position, value => target.Position = value, end, duration, target, snapping);

    public static Tweener TweenLocalMove(this Transform target, Vector3 end, float duration, bool snapping = false) =>
        Tweens.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration, target, snapping);

    /// <summary>
    /// Position is read again at each write and only X is replaced, so a TweenMoveY on the same
    /// transform can run at the same time without either undoing the other.
    /// </summary>
    public static Tweener TweenMoveX(this Transform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.Position.X,
            x => target.Position = target.Position with { X = x },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenMoveY(this Transform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.Position.Y,
            y => target.Position = target.Position with { Y = y },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenLocalMoveX(this Transform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.LocalPosition.X,
            x => target.LocalPosition = target.LocalPosition with { X = x },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenLocalMoveY(this Transform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.LocalPosition.Y,
            y => target.LocalPosition = target.LocalPosition with { Y = y },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenLocalMoveZ(this Transform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.LocalPosition.Z,
            z => target.LocalPosition = target.LocalPosition with { Z = z },
            end,
            duration,
            target,
            snapping
        );

    /// <summary>Adds to whatever else moves the object, as the other "by" forms do for their values.</summary>
    public static Tweener TweenMoveBy(this Transform target, Vector3 offset, float duration, bool snapping = false) =>
        BlendTween.Make(target, (before, now) => target.Position += now - before, offset, duration, snapping);

    /// <summary>
    /// Adds the step since the last value instead of setting a position: with before at (1, 0, 0)
    /// and now at (3, 0, 0), LocalPosition grows by (2, 0, 0). Movement from elsewhere is therefore
    /// kept.
    /// </summary>
    public static Tweener TweenLocalMoveBy(
        this Transform target,
        Vector3 offset,
        float duration,
        bool snapping = false
    ) => BlendTween.Make(target, (before, now) => target.LocalPosition += now - before, offset, duration, snapping);

    public static PathTween TweenPath(
        this Transform target,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type = PathType.Linear,
        int resolution = 10
    ) => new(target, local: false, points, duration, type, resolution);

    public static PathTween TweenLocalPath(
        this Transform target,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type = PathType.Linear,
        int resolution = 10
    ) => new(target, local: true, points, duration, type, resolution);

    /// <summary>
    /// The end is a world position because the getter and setter work on Position. The caller gets
    /// the sequence made by Wrap, not the JumpTween inside it.
    /// </summary>
    public static TweenSequence TweenJump(
        this Transform target,
        Vector3 end,
        float height,
        int jumps,
        float duration,
        bool snapping = false
    ) =>
        Wrap(
            new JumpTween(
                target,
                () => target.Position,
                value => target.Position = value,
                end,
                height,
                jumps,
                duration,
                snapping
            )
        );

    public static TweenSequence TweenLocalJump(
        this Transform target,
        Vector3 end,
        float height,
        int jumps,
        float duration,
        bool snapping = false
    ) =>
        Wrap(
            new JumpTween(
                target,
                () => target.LocalPosition,
                value => target.LocalPosition = value,
                end,
                height,
                jumps,
                duration,
                snapping
            )
        );

    /// <summary>
    /// RotationTween.Make takes its end as a function, which TweenLookAt needs for an end it has to
    /// compute; here the function just returns the captured angles.
    /// </summary>
    public static Tweener TweenRotate(
        this Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => RotationTween.Make(target, local: false, () => angles, duration, mode);

    public static Tweener TweenLocalRotate(
        this Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => RotationTween.Make(target, local: true, () => angles, duration, mode);

    /// <summary>
    /// Euler angles cannot be added to a quaternion as an offset is to a position, so Turn takes
    /// off the earlier turn and puts on the later one. Here the mode matters only as AddLocal or
    /// not.
    /// </summary>
    public static Tweener TweenRotateBy(
        this Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) =>
        BlendTween.Make(
            target,
            (before, now) => target.Rotation = Turn(target.Rotation, before, now, mode),
            angles,
            duration
        );

    /// <summary>
    /// Works on LocalRotation, so AddLocal turns about the transform's own axes and any other mode
    /// about its parent's.
    /// </summary>
    public static Tweener TweenLocalRotateBy(
        this Transform target,
        Vector3 angles,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) =>
        BlendTween.Make(
            target,
            (before, now) => target.LocalRotation = Turn(target.LocalRotation, before, now, mode),
            angles,
            duration
        );

    /// <summary>
    /// The end angles are worked out from the target's position at the moment the function is
    /// called, not when this method is. The default for up is null because Vector3.Up is no
    /// compile-time constant and cannot be a default value.
    /// </summary>
    public static Tweener TweenLookAt(
        this Transform target,
        Vector3 point,
        float duration,
        AxisConstraint axes = AxisConstraint.None,
        Vector3? up = null
    ) =>
        RotationTween.Make(
            target,
            local: false,
            () => AnglesFacing(target, point, axes, up ?? Vector3.Up),
            duration,
            RotateMode.Shortest
        );

    public static Tweener TweenScale(this Transform target, Vector3 end, float duration) =>
        Tweens.To(() => target.LocalScale, value => target.LocalScale = value, end, duration, target);

    /// <summary>
    /// Sets the three axes to the same end, so 2 means (2, 2, 2) and a transform with uneven scale
    /// loses its proportions.
    /// </summary>
    public static Tweener TweenScale(this Transform target, float end, float duration) =>
        target.TweenScale(Vector3.One * end, duration);

    public static Tweener TweenScaleX(this Transform target, float end, float duration) =>
        Tweens.To(
            () => target.LocalScale.X,
            x => target.LocalScale = target.LocalScale with { X = x },
            end,
            duration,
            target
        );

    public static Tweener TweenScaleY(this Transform target, float end, float duration) =>
        Tweens.To(
            () => target.LocalScale.Y,
            y => target.LocalScale = target.LocalScale with { Y = y },
            end,
            duration,
            target
        );

    public static Tweener TweenScaleZ(this Transform target, float end, float duration) =>
        Tweens.To(
            () => target.LocalScale.Z,
            z => target.LocalScale = target.LocalScale with { Z = z },
            end,
            duration,
            target
        );

    /// <summary>
    /// The offset is added, not multiplied: (1, 1, 1) takes a scale of (2, 2, 2) to (3, 3, 3) if
    /// nothing else changes it.
    /// </summary>
    public static Tweener TweenScaleBy(this Transform target, Vector3 offset, float duration) =>
        BlendTween.Make(target, (before, now) => target.LocalScale += now - before, offset, duration);

    /// <summary>
    /// The jump itself runs linearly, so an ease put on the returned sequence is not combined with
    /// a second one inside it. A new sequence has no link to the transform, so it is given the
    /// jump's target.
    /// </summary>
    private static TweenSequence Wrap(JumpTween jump) =>
        Tweens.Sequence().Append(jump.SetEase(Ease.Linear)).SetTarget(jump.Target);

    /// <summary>
    /// The inverse stands next to the rotation in both branches, so the earlier turn is undone
    /// before the new one is applied, and successive calls add up to the whole turn. Multiplying on
    /// the right turns about the object's own axes, on the left about those of the surrounding
    /// space. With Z going from 30 to 50 and the other angles 0, either branch adds 20 degrees
    /// about its Z axis.
    /// </summary>
    private static Quaternion Turn(Quaternion rotation, Vector3 before, Vector3 now, RotateMode mode) =>
        mode == RotateMode.AddLocal
            ? rotation * Quaternion.Euler(before).Inverse * Quaternion.Euler(now)
            : Quaternion.Euler(now) * Quaternion.Euler(before).Inverse * rotation;

    private static Vector3 AnglesFacing(Transform target, Vector3 point, AxisConstraint axes, Vector3 up)
    {
        Vector3 direction = point - target.Position;
        // Shifting AxisConstraint.X by 0, 1 and 2 gives the flags for X, Y and Z, which holds only
        // while the three are consecutive bits in that order. A flagged axis is zeroed: with Y
        // flagged, (3, 4, 0) becomes (3, 0, 0) and the object turns without tilting up.
        for (int axis = 0; axis < 3; axis++)
        {
            if (((int)axes & ((int)AxisConstraint.X << axis)) != 0)
                direction[axis] = 0f;
        }
        // No direction is left when the point is at the object, or differs from it only along
        // flagged axes. The current angles then serve as the end, so the object keeps its
        // rotation.
        return direction == Vector3.Zero ? target.EulerAngles : Quaternion.LookRotation(direction, up).EulerAngles;
    }
}
