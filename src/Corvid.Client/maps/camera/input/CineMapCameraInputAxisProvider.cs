using CorvidEngine.Inputs;

namespace SceneSystem.CameraSystem;

/// <summary>Hands swipes to the orbit in pixels. Once the orbit is at its lowest, swiping up and down zooms instead.</summary>
public sealed class CineMapCameraInputAxisProvider : CineMapCameraInputAxisProviderBase
{
    /// <summary>Metres for each pixel of a pinch.</summary>
    public float zoomSpeed = 0.5f;
    public float maxZoomSpeed = 10f;
    public float minZoomSpeed = 0.1f;
    public float ignoreX = 0.1f;
    public float ignoreY = 0.1f;

    /// <summary>The degrees above its minimum within which the orbit counts as lowest.</summary>
    public float bottomRange = 1f;

    /// <summary>The metres that a swipe's zoom keeps from the limits.</summary>
    public float bottomMove = 5f;

    /// <summary>Whether the orbit was at its lowest when the zoom last looked.</summary>
    public bool TouchBottom;

    private float m_DeltaPinch;
    private Vector2 m_DeltaPosition;

    public static CineMapCameraInputAxisProvider? Instance { get; private set; }

    public override float GetAxisValue(int axis)
    {
        if (!enableInput || !enableRotate || axis is not (0 or 1))
            return 0f;

        ref float swiped = ref axis == 0 ? ref m_DeltaPosition.X : ref m_DeltaPosition.Y;
        float value = Read(axis, swiped);
        if (OperationOf(axis) == AxisOperate.Swipe)
            swiped = 0f;
        return value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override void OnSwipe(Gesture gesture) => m_DeltaPosition = gesture.DeltaPosition;

    protected override void OnSwipeEnd(Gesture gesture) => TouchBottom = false;

    // Swipes must not turn the camera while the fingers pinch.
    protected override void OnPinch(Gesture gesture)
    {
        m_DeltaPinch = gesture.DeltaPinch;
        base.OnPinch(gesture);
        Gestures.Swipe -= OnSwipe;
    }

    protected override void OnPinchEnd(Gesture gesture)
    {
        base.OnPinchEnd(gesture);
        if (xAxisOper == AxisOperate.Swipe || yAxisOper == AxisOperate.Swipe)
        {
            Gestures.Swipe += OnSwipe;
            Registrations++;
        }
    }

    protected override void OnLateFrame()
    {
        if (!enableInput || !enableZoom || m_FramingBody.OrNull() is not { } body)
            return;

        float step = TakeZoom(body);
        if (MathF.Abs(step) > minZoomSpeed)
            step = Maths.Clamp(step, -maxZoomSpeed, maxZoomSpeed);
        float distance = body.CameraDistance + step;
        if (distance > body.MinimumDistance && distance < body.MaximumDistance)
            body.CameraDistance = distance;
    }

    private float TakeZoom(CorvidEngine.Cameras.FramingBody body)
    {
        float pinched = zoomOper == ZoomOperate.Pinch ? -m_DeltaPinch * zoomSpeed : 0f;
        m_DeltaPinch = 0f;
        if (pinched != 0f)
            return pinched;

        if (MathF.Abs(m_DeltaPosition.X) < ignoreX)
            m_DeltaPosition.X = 0f;
        if (MathF.Abs(m_DeltaPosition.Y) < ignoreY)
            m_DeltaPosition.Y = 0f;

        // Without an orbit, the last answer stands.
        if (POV.IsAlive())
            TouchBottom = POV.Vertical.Value - bottomRange < POV.Vertical.Minimum;
        float swiped = m_DeltaPosition.Y;
        bool hasRoom =
            (swiped > 0f && body.CameraDistance > body.MinimumDistance + bottomMove)
            || (swiped < 0f && body.CameraDistance < body.MaximumDistance - bottomMove);
        if (!TouchBottom || !hasRoom)
            return 0f;

        m_DeltaPosition.Y = 0f;
        return -swiped;
    }
}
