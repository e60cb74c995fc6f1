/*
 * Turns a transform by a change in Euler angles that Begin works out and Apply scales by progress.
 * Make takes a pooled tween or a new one and sets its fields before reviving it, so nothing is
 * left from an earlier run. Begin also records the start in the chosen space, local or world.
 */
namespace CorvidEngine.Tweening;

/// <summary>Turns a transform through Euler angles, which are asked for when the tween begins.</summary>
internal sealed class RotationTween : Tweener
{
    private Transform _transform = null!;
    private bool _local;
    private Func<Vector3> _angles = null!;
    private RotateMode _mode;
    private Quaternion _start;
    private Vector3 _startAngles;
    private Vector3 _change;

    private RotationTween() { }

    internal override bool IsReusable => true;

    public static RotationTween Make(
        Transform transform,
        bool local,
        Func<Vector3> angles,
        float duration,
        RotateMode mode
    )
    {
        RotationTween tween = Tweens.Reuse<RotationTween>() ?? new RotationTween();
        (tween._transform, tween._local, tween._angles, tween._mode) = (transform, local, angles, mode);
        (tween._start, tween._startAngles, tween._change) = (Quaternion.Identity, Vector3.Zero, Vector3.Zero);
        tween.Revive(transform, duration);
        return tween;
    }

    private protected override float Begin()
    {
        _start = _local ? _transform.LocalRotation : _transform.Rotation;
        _startAngles = _local ? _transform.LocalEulerAngles : _transform.EulerAngles;
        // The add modes and relative tweens take these angles as the change itself. Otherwise,
        // from 350 to 10, Full gives -340 and Shortest gives 20.
        _change = _angles();
        if (!IsRelative && _mode == RotateMode.Full)
            _change -= _startAngles;
        else if (!IsRelative && _mode == RotateMode.Shortest)
        {
            for (int axis = 0; axis < 3; axis++)
                _change[axis] = Maths.DeltaAngle(_startAngles[axis], _change[axis]);
        }
        return _change.Magnitude;
    }

    private protected override void Apply(float progress)
    {
        Vector3 turn = _change * progress;
        // The add modes compose with the starting quaternion, and the side of the product picks
        // the axes; the rest add to the starting angles, so that turns beyond 360 are really
        // travelled.
        Quaternion rotation = _mode switch
        {
            RotateMode.AddLocal => _start * Quaternion.Euler(turn),
            RotateMode.AddWorld => Quaternion.Euler(turn) * _start,
            _ => Quaternion.Euler(_startAngles + turn),
        };
        if (_local)
            _transform.LocalRotation = rotation;
        else
            _transform.Rotation = rotation;
    }

    /// <summary>
    /// A pooled tween must not keep the transform or the closure alive.
    /// </summary>
    private protected override void OnRetired() => (_transform, _angles) = (null!, null!);
}
