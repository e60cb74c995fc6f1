using CorvidEngine.Inputs;
using CorvidEngine.Rendering;

namespace TerraSupport.SceneNavigation;

/// <summary>Circles the demo's figure: the right button, or the left with Control, turns it and the wheel zooms.</summary>
public sealed class TerraDemoThirdCamera : Behaviour
{
    public Transform? target;
    public Transform? this_transform;

    /// <summary>The camera that draws, below this object.</summary>
    public Camera? ChildCamera;

    /// <summary>The child camera's field of view when it was found.</summary>
    public float m_ChildCameraFOV;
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

    /// <summary>Seconds.</summary>
    public float translateSmoothTime = 0.3f;

    private Vector3 m_EndAngle;
    private Vector3 m_WasLookAtRotation;
    private Vector3 m_WasLookAtPosition;
    private Vector3 translateSmoothVelocity;
    private bool m_IsWasLookAtSet;

    /// <summary>Fills in what is not set: its own transform, the child camera, and the first demo figure as the target.</summary>
    public void FindTarget()
    {
        this_transform = this_transform.OrNull() ?? Transform;
        if (!ChildCamera.IsAlive() && GetComponentInChildren<Camera>() is { } child)
        {
            (ChildCamera, m_ChildCameraFOV) = (child, child.FieldOfView);
            m_IsWasLookAtSet = false;
        }
        target = target.OrNull() ?? GameObject.FindOfType<TerraDemoActor>().OrNull()?.Transform;
    }

    /// <summary>Eases the point that it looks at towards a new one. A negative time, or the first call, jumps there.</summary>
    public void LookAtMode(Vector3 targetpos, float deltaTime)
    {
        m_WasLookAtRotation = m_EndAngle;
        if (deltaTime < 0f || !m_IsWasLookAtSet)
        {
            (m_WasLookAtPosition, translateSmoothVelocity, m_IsWasLookAtSet) = (targetpos, Vector3.Zero, true);
            return;
        }

        float smoothTime = translateSmoothTime / followSpeedRatio;
        m_WasLookAtPosition =
            smoothTime > 0f
                ? Vector3.SmoothDamp(m_WasLookAtPosition, targetpos, ref translateSmoothVelocity, smoothTime, deltaTime)
                : targetpos;
    }

    public void ApplyOffsetAndRotation(bool applyRotation)
    {
        Transform moved = this_transform.OrNull() ?? Transform;
        Vector3 forward = Quaternion.Euler(m_WasLookAtRotation) * Vector3.Forward;
        moved.Position = m_WasLookAtPosition - forward * (distance + distanceOffset);
        if (applyRotation)
            moved.Rotation = Quaternion.LookRotation(forward);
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
            if (AllowYAxis)
                m_EndAngle.Y += Input.GetAxis("Mouse X") * XAxisSpeed;
            if (AllowXAxis)
                m_EndAngle.X -= Input.GetAxis("Mouse Y") * YAxisSpeed;
        }
        distance = Maths.Clamp(distance - Input.GetAxis("Mouse ScrollWheel") * zoomSpeed, minDistance, maxDistance);
        LookAtMode(target.Position + Vector3.Up * lookAtOffset, Time.Delta);
        ApplyOffsetAndRotation(true);
    }
}
