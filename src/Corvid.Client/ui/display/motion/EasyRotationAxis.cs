namespace Motion;

/// <summary>Moves its object round a circle at a steady speed.</summary>
public sealed class EasyRotationAxis : EasyRotation
{
    /// <summary>The centre. Without one the circle lies in the parent's space.</summary>
    public Transform? TargetTransform;
    public float AroundSpeed;
    public float AroundRadius = 1f;
    public Vector3 AroundOffset;
    public Vector3 AroundAxis = Vector3.Up;
    public enumAxisMode AxisMode;

    private float _angle;

    protected override void OnFrame()
    {
        _angle += Time.Delta * AroundSpeed;
        Vector3 place = Quaternion.AngleAxis(_angle, AroundAxis) * Vector3.Forward * AroundRadius + AroundOffset;
        if (TargetTransform is null)
            Transform.LocalPosition = place;
        else if (TargetTransform.IsAlive())
            Transform.Position = TargetTransform.Position + place;
        if (AxisMode == enumAxisMode.eRotateSelfAndAround)
            base.OnFrame();
    }
}
