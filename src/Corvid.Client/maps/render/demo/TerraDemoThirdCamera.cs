using CorvidEngine.Inputs;

namespace TerraSupport.SceneNavigation;

/// <summary>Circles the demo's figure: the right button, or the left with Control, turns it and the wheel zooms.</summary>
public sealed class TerraDemoThirdCamera : Behaviour
{
    public Transform? target;
    public float distance = 20f;
    public float distanceOffset;
    public float minDistance = 3f;
    public float maxDistance = 20f;
    public float zoomSpeed = 1f;
    public float lookAtOffset;
    public bool AllowXAxis = true;
    public bool AllowYAxis = true;
    public float XAxisSpeed = 1f;
    public float YAxisSpeed = 1f;
    public float followSpeedRatio = 1f;
    public float translateSmoothTime = 0.3f;

    private Vector3 m_EndAngle;
    private Vector3? m_WasLookAtPosition;
    private Vector3 translateSmoothVelocity;

    public void FindTarget() => target = target.OrNull() ?? GameObject.FindOfType<TerraDemoActor>().OrNull()?.Transform;

    /// <summary>Eases the point that it looks at towards a new one. A negative time jumps there.</summary>
    public void LookAtMode(Vector3 targetpos, float deltaTime)
    {
        float smoothTime = translateSmoothTime / followSpeedRatio;
        if (m_WasLookAtPosition is { } current && deltaTime >= 0f && smoothTime > 0f)
            m_WasLookAtPosition = Vector3.SmoothDamp(
                current,
                targetpos,
                ref translateSmoothVelocity,
                smoothTime,
                deltaTime
            );
        else
            (m_WasLookAtPosition, translateSmoothVelocity) = (targetpos, Vector3.Zero);
    }

    public void ApplyOffsetAndRotation(bool applyRotation)
    {
        Vector3 forward = Quaternion.Euler(m_EndAngle) * Vector3.Forward;
        Transform.Position = m_WasLookAtPosition.GetValueOrDefault() - forward * (distance + distanceOffset);
        if (applyRotation)
            Transform.Rotation = Quaternion.LookRotation(forward);
    }

    protected override void OnCreated()
    {
        FindTarget();
        m_EndAngle = Transform.EulerAngles;
    }

    protected override void OnLateFrame()
    {
        if (!target.IsAlive())
            return;

        if (Input.IsHeld(MouseButton.Right) || (Input.IsHeld(MouseButton.Left) && Input.IsControlHeld))
        {
            m_EndAngle.Y += AllowYAxis ? Input.GetAxis("Mouse X") * XAxisSpeed : 0f;
            m_EndAngle.X -= AllowXAxis ? Input.GetAxis("Mouse Y") * YAxisSpeed : 0f;
        }
        distance = Maths.Clamp(distance - Input.GetAxis("Mouse ScrollWheel") * zoomSpeed, minDistance, maxDistance);
        LookAtMode(target.Position + Vector3.Up * lookAtOffset, Time.Delta);
        ApplyOffsetAndRotation(true);
    }
}
