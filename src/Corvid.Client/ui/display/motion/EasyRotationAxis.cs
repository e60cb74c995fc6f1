namespace Motion;

/// <summary>Moves its object round a circle at a steady speed, and may turn it about itself as it goes.</summary>
public sealed class EasyRotationAxis : EasyRotation
{
    /// <summary>The centre. Without one when the object is created, the circle lies in the parent's space.</summary>
    public Transform? TargetTransform;
    public float AroundSpeed;
    public float AroundRadius = 1f;
    public Vector3 AroundOffset;
    public Vector3 AroundAxis = Vector3.Up;
    public enumAxisMode AxisMode;

    private float m_AroundAngle;
    private bool m_localMode;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_localMode = TargetTransform is null;
    }

    protected override void OnFrame()
    {
        switch (AxisMode)
        {
            case enumAxisMode.eRotateAround:
                Orbit();
                break;
            case enumAxisMode.eRotateSelfAndAround:
                Orbit();
                Turn();
                break;
        }
    }

    private void Orbit()
    {
        m_AroundAngle += Time.Delta * AroundSpeed;
        Vector3 place = Quaternion.AngleAxis(m_AroundAngle, AroundAxis) * Vector3.Forward * AroundRadius;
        if (m_localMode)
            m_Transform.LocalPosition = place + AroundOffset;
        else if (TargetTransform.IsAlive())
            m_Transform.Position = TargetTransform.Position + place + AroundOffset;
    }
}
