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

    private float angle;
    private Vector3 offset;
    private bool isFirst = true;
    private zhibaomodelconfig? cnf;

    // Seconds shown and hidden in each blink.
    private float showTime;
    private float hideTime;

    // The model and its effect, the first and second children, while the ornament blinks.
    private GameObject? hideObj;
    private GameObject? hideeffect;
    private bool valid = true;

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
        (cnf, firstAngle) = (config, first);
        if (config.RevolvePos is not [var x, var y, var z, ..])
            return;

        (radiusVect, speedAround) = (new Vector3(x, y, z), config.RevolveVel);
        if (config.ModelRotate is not [var pitch, var yaw, var roll, ..])
            return;

        Transform.Rotation = Quaternion.Euler(pitch, yaw, roll);
        Mode = FlowMode.eRotateAround;
        if (config.RotateVel != 0)
            (Mode, speedSelf) = (FlowMode.eRotateSelfAndAround, config.RotateVel);
        if (config.ShowTime is not [var show, ..])
            return;

        hideObj = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        hideeffect = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject : null;
        showTime = show * 0.001f;
        if (config.ShowTime is not [_, var hide, ..])
            return;

        hideTime = hide * 0.001f;
        CancelCalls();
        Blink(show: true);
    }

    public void SetTargetTransform(Transform target) => TargetTransform = target;

    /// <summary>Only an ornament that blinks is hidden by this, and it comes back at its cycle's next showing.</summary>
    public void SetEnabled(bool isActive)
    {
        SetVisible(isActive);
        valid = isActive;
    }

    public void SetVisible(bool show)
    {
        if (!valid)
            return;

        hideObj.OrNull()?.SetActive(show);
        hideeffect.OrNull()?.SetActive(show);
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
        if (isFirst)
            (angle, isFirst) = (firstAngle, false);
        else
            angle = (angle + Time.Delta * speedAround) % 360f;
        offset = Quaternion.AngleAxis(angle, target.Up) * radiusVect;
        Transform.Position = target.Position + offset;
        if (Mode == FlowMode.eRotateSelfAndAround)
            Transform.Rotate(Vector3.Up * (speedSelf * Time.Delta));
    }

    private void Blink(bool show)
    {
        SetVisible(show);
        CallAfter(show ? showTime : hideTime, () => Blink(!show));
    }
}
