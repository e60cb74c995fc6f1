namespace CorvidEngine.Tweening;

/// <summary>Turns a transform through Euler angles, which are asked for when the tween begins.</summary>
internal sealed class RotationTween(
    Transform transform,
    bool local,
    Func<Vector3> angles,
    float duration,
    RotateMode mode
) : Tweener(transform, duration)
{
    private Quaternion _start;
    private Vector3 _startAngles;
    private Vector3 _change;

    private protected override float Begin()
    {
        _start = local ? transform.LocalRotation : transform.Rotation;
        _startAngles = local ? transform.LocalEulerAngles : transform.EulerAngles;
        _change = angles();
        if (!IsRelative && mode == RotateMode.Full)
            _change -= _startAngles;
        else if (!IsRelative && mode == RotateMode.Shortest)
        {
            for (int axis = 0; axis < 3; axis++)
                _change[axis] = Maths.DeltaAngle(_startAngles[axis], _change[axis]);
        }
        return _change.Magnitude;
    }

    private protected override void Apply(float progress)
    {
        Vector3 turn = _change * progress;
        Quaternion rotation = mode switch
        {
            RotateMode.AddLocal => _start * Quaternion.Euler(turn),
            RotateMode.AddWorld => Quaternion.Euler(turn) * _start,
            _ => Quaternion.Euler(_startAngles + turn),
        };
        if (local)
            transform.LocalRotation = rotation;
        else
            transform.Rotation = rotation;
    }
}
