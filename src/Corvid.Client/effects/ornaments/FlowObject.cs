using ConfigData;

/// <summary>An ornament that sticks to a transform or orbits it, and may blink on a cycle.</summary>
public sealed class FlowObject : Behaviour, IFollowObject
{
    public Transform? TargetTransform;
    public FlowMode Mode;

    /// <summary>Degrees a second, around the target and about itself.</summary>
    public float speedAround = 50f;
    public float speedSelf = 50f;

    /// <summary>The offset from the target at angle 0.</summary>
    public Vector3 radiusVect = new(0f, 1f, 1f);
    public float firstAngle;

    private float? _angle;
    private (float Show, float Hide) _seconds;
    private GameObject[] _blinking = [];
    private bool _isValid = true;

    public enum FlowMode
    {
        eFollow,
        eFollowAndRotate,
        eRotateAround,
        eRotateSelfAndAround,
    }

    /// <summary>It stops at the first list of the row that is too short.</summary>
    public void SetAroundInfo(zhibaomodelconfig config, float first)
    {
        firstAngle = first;
        if (config.RevolvePos is not [var x, var y, var z, ..])
            return;

        (radiusVect, speedAround) = (new Vector3(x, y, z), config.RevolveVel);
        if (config.ModelRotate is not [var pitch, var yaw, var roll, ..])
            return;

        Transform.Rotation = Quaternion.Euler(pitch, yaw, roll);
        Mode = FlowMode.eRotateAround;
        if (config.RotateVel != 0)
            (Mode, speedSelf) = (FlowMode.eRotateSelfAndAround, config.RotateVel);
        if (config.ShowTime is not [var show, var hide, ..])
            return;

        // The first child is the model, and the second its effect.
        _blinking = [.. Transform.Children.ToArray().Take(2).Select(child => child.GameObject)];
        _seconds = (show * 0.001f, hide * 0.001f);
        CancelCalls();
        Blink(show: true);
    }

    public void SetTargetTransform(Transform target) => TargetTransform = target;

    /// <summary>Only an ornament that blinks is hidden by this, and it comes back at its cycle's next showing.</summary>
    public void SetEnabled(bool isActive)
    {
        SetVisible(isActive);
        _isValid = isActive;
    }

    public void SetVisible(bool show)
    {
        if (!_isValid)
            return;

        foreach (GameObject child in _blinking)
            child.SetActive(show);
    }

    protected override void OnLateFrame()
    {
        if (TargetTransform.OrNull() is not { } target)
            return;

        if (Mode == FlowMode.eFollow)
            Transform.Position = target.Position;
        else if (Mode == FlowMode.eFollowAndRotate)
            Transform.SetPositionAndRotation(target.Position, target.Rotation);
        else
            Orbit(target);
    }

    private void Orbit(Transform target)
    {
        _angle = _angle is { } angle ? (angle + Time.Delta * speedAround) % 360f : firstAngle;
        Transform.Position = target.Position + Quaternion.AngleAxis(_angle.Value, target.Up) * radiusVect;
        if (Mode == FlowMode.eRotateSelfAndAround)
            Transform.Rotate(Vector3.Up * (speedSelf * Time.Delta));
    }

    private void Blink(bool show)
    {
        SetVisible(show);
        CallAfter(show ? _seconds.Show : _seconds.Hide, () => Blink(!show));
    }
}
