using CorvidEngine.Inputs;

namespace EM_Motion;

/// <summary>A turntable: swipes anywhere spin it, and the spin dies away. Disabling it puts the target back.</summary>
public sealed class EM_RotateAroundWithGesture : Behaviour
{
    public Transform? targetTransform;

    /// <summary>Its position is the pivot and its up direction the axis.</summary>
    public Transform? m_AxisTransform;

    /// <summary>Degrees for each unit of swipe.</summary>
    public float m_RotateSpeed;

    /// <summary>Seconds over which a spin dies away.</summary>
    public float m_SmoothTime;
    public float m_MaxSpeed;

    /// <summary>Seconds after enabling in which swipes are ignored.</summary>
    public float m_DelayEnableWaitDuration;
    public bool m_AlwaysSentSwipeEvent;

    /// <summary>Degrees turned in this frame.</summary>
    private float m_CurrentAngle;
    private float m_CurrentVelocity;
    private float m_DelayEnableWaitEndTime;
    private Vector3 m_PositionBeforeRotation;
    private Quaternion m_RotationBeforeRotation;
    private bool m_IsTouchEventRegistered;

    private Transform Target => targetTransform.OrNull() ?? Transform;

    protected override void OnEnable()
    {
        (m_PositionBeforeRotation, m_RotationBeforeRotation) = (Target.Position, Target.Rotation);
        (m_CurrentAngle, m_CurrentVelocity, m_DelayEnableWaitEndTime) = (0f, 0f, 0f);
        if (m_DelayEnableWaitDuration > 0f)
            m_DelayEnableWaitEndTime = Time.Real + m_DelayEnableWaitDuration;
        if (!m_IsTouchEventRegistered)
        {
            Gestures.Swipe += OnSwipe;
            m_IsTouchEventRegistered = true;
        }
        Gestures.AlwaysSendSwipe = m_AlwaysSentSwipeEvent;
    }

    protected override void OnFrame()
    {
        // No speed limit: the spin may be as fast as the swipe was.
        m_CurrentAngle = Maths.SmoothDamp(m_CurrentAngle, 0f, ref m_CurrentVelocity, m_SmoothTime, Time.Delta);
        Transform axis = m_AxisTransform.OrNull() ?? Transform;
        Target.RotateAround(axis.Position, axis.Up, m_CurrentAngle);
    }

    protected override void OnDisable()
    {
        Unregister();
        Target.SetPositionAndRotation(m_PositionBeforeRotation, m_RotationBeforeRotation);
        (m_CurrentAngle, m_DelayEnableWaitEndTime, m_CurrentVelocity) = (0f, 0f, 0f);
    }

    protected override void OnDestroyed() => Unregister();

    private void Unregister()
    {
        if (m_IsTouchEventRegistered)
            Gestures.Swipe -= OnSwipe;
        m_IsTouchEventRegistered = false;
    }

    // Each swipe sets the spin afresh rather than adding to it.
    private void OnSwipe(Gesture gesture)
    {
        if (Time.Real >= m_DelayEnableWaitEndTime)
            m_CurrentAngle = -gesture.SwipeVector.X * m_RotateSpeed;
    }
}
