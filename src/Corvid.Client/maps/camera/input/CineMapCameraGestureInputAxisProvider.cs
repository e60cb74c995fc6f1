using CorvidEngine.Inputs;

namespace SceneSystem.CameraSystem;

/// <summary>Measures swipes and pinches in shares of the screen's shorter side, and locks a straight swipe to its axis.</summary>
public sealed partial class CineMapCameraGestureInputAxisProvider : CineMapCameraInputAxisProviderBase
{
    /// <summary>Metres in each frame for a full pinch.</summary>
    public float zoomSpeed = 1f;
    public float swipeScreenPercent = 0.3f;
    public float pinchScreenPercent = 0.3f;

    /// <summary>Degrees for a full swipe.</summary>
    public float m_AxisXAngleSpeed = 60f;
    public float m_AxisYAngleSpeed = 60f;

    private bool m_RemoteInputEnabled;
    private bool m_IsPinching;
    private float m_DeltaPinch;
    private Vector2 m_AxisPosition;
    private SwipeDirection m_SwipeDirection;

    public static CineMapCameraGestureInputAxisProvider? Instance { get; private set; }

    private float FullSwipe => swipeScreenPercent * Math.Min(Screen.Width, Screen.Height);

    private float FullPinch => pinchScreenPercent * Math.Min(Screen.Width, Screen.Height);

    public override float GetAxisValue(int axis)
    {
        if (!enableInput || !enableRotate)
            return 0f;
        if (axis is not (0 or 1))
        {
            m_RemoteInputEnabled = false;
            return 0f;
        }

        ref float position = ref axis == 0 ? ref m_AxisPosition.X : ref m_AxisPosition.Y;
        if (!m_RemoteInputEnabled)
            return Read(axis, position) * (axis == 0 ? m_AxisXAngleSpeed : m_AxisYAngleSpeed);

        (float value, position) = (position, 0f);
        return value;
    }

    public void OnRemoteControlAngleChange(float x, float y, float scaleX, float scaleY)
    {
        m_AxisPosition = new(x * scaleX, y * scaleY);
        m_RemoteInputEnabled = true;
    }

    public void OnRemoteControlMouseWheel(int wheelValue, float zoomSpeed) => m_DeltaPinch = wheelValue * zoomSpeed;

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    // With both axes swiping this runs twice for a step, and the second run locks by the step's own direction.
    protected override void OnSwipe(Gesture gesture)
    {
        if (m_IsPinching)
            return;

        Vector2 share = gesture.DeltaPosition / FullSwipe;
        m_AxisPosition = new(
            m_SwipeDirection is SwipeDirection.Up or SwipeDirection.Down ? 0f : Maths.Clamp(share.X, -1f, 1f),
            m_SwipeDirection is SwipeDirection.Left or SwipeDirection.Right ? 0f : Maths.Clamp(share.Y, -1f, 1f)
        );
        m_SwipeDirection = gesture.Swipe;
    }

    protected override void OnSwipeEnd(Gesture gesture)
    {
        m_DeltaPinch = 0f;
        ResetSwipe();
    }

    protected override void OnPinch(Gesture gesture)
    {
        m_IsPinching = true;
        ResetSwipe();
        m_DeltaPinch = Maths.Clamp(gesture.DeltaPinch / FullPinch, -1f, 1f);

        // A full step just as the joystick is touched or let go is a finger that slipped, not a zoom.
        if (MathF.Abs(m_DeltaPinch) == 1f && (Time.LocalNow - Joystick.JieSuoTime).Seconds <= 0)
            m_DeltaPinch = 0f;
        base.OnPinch(gesture);
    }

    protected override void OnPinchEnd(Gesture gesture)
    {
        (m_IsPinching, m_DeltaPinch) = (false, 0f);
        base.OnPinchEnd(gesture);
    }

    protected override void OnLateFrame()
    {
        m_IsPinching = false;
        if (!enableInput || !enableZoom || m_FramingBody.OrNull() is not { } body)
            return;

        float step = zoomOper == ZoomOperate.Pinch ? -m_DeltaPinch * zoomSpeed : 0f;
        body.CameraDistance = Maths.Clamp(body.CameraDistance + step, body.MinimumDistance, body.MaximumDistance);
    }

    private void ResetSwipe() => (m_AxisPosition, m_SwipeDirection) = (Vector2.Zero, SwipeDirection.Other);
}
