/// <summary>Moves its object on a circle about an axis through its parent's origin.</summary>
public sealed class PositionRotateAboutAxis : Behaviour
{
    public Vector3 axisVector = Vector3.Forward;
    public RotateMode mode;

    /// <summary>Degrees a second on the circle, and also the most metres a second at which it makes for its place there.</summary>
    public float speedAround = 50f;
    public Vector3 radiusVect = new(0f, 1f, 1f);
    public float startAngle;

    /// <summary>Degrees a second about its own up axis.</summary>
    public float speedSelf = 50f;

    /// <summary>Takes the turning offset as a heading from where the object is in the world.</summary>
    public bool useWorldPosition;
    public bool lateUpdate;

    private float angle;
    private Vector3 offset;
    private bool m_isStartAngleSet = true;

    public enum RotateMode
    {
        eRotateAround,
        eRotateSelfAndAround,
    }

    protected override void OnFrame()
    {
        if (!lateUpdate)
            Step();
    }

    protected override void OnLateFrame()
    {
        if (lateUpdate)
            Step();
    }

    private void Step()
    {
        float step = speedAround * Time.Delta;
        if (m_isStartAngleSet)
            (angle, m_isStartAngleSet) = (startAngle, false);
        else
            angle = (angle + step) % 360f;
        offset = Quaternion.AngleAxis(angle, axisVector) * radiusVect;
        if (useWorldPosition)
            Transform.Position = Vector3.MoveTowards(Transform.Position, Transform.Position + offset, step);
        else
            Transform.LocalPosition = Vector3.MoveTowards(Transform.LocalPosition, offset, step);
        if (mode == RotateMode.eRotateSelfAndAround)
            Transform.Rotate(Vector3.Up * (speedSelf * Time.Delta));
    }
}
