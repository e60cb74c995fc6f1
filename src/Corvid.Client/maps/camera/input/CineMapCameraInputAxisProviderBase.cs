using CorvidEngine.Cameras;
using CorvidEngine.Devices;
using CorvidEngine.Inputs;

namespace SceneSystem.CameraSystem;

/// <summary>Turns swipes into the orbit, and pinches into the distance, of the virtual camera on its object.</summary>
public abstract class CineMapCameraInputAxisProviderBase : Behaviour, IAxisProvider
{
    public bool enableInput = true;
    public bool enableZoom = true;
    public bool enableRotate = true;

    /// <summary>The camera whose orbit this turns; its own object's unless the scene names another.</summary>
    public VirtualCamera? VirtualCamera;
    public OrbitAim? POV;

    /// <summary>The virtual camera on this object, whose framing body is zoomed.</summary>
    public VirtualCamera? m_Owner;
    public FramingBody? m_FramingBody;

    private bool m_TwistCache;

    public enum AxisOperate
    {
        None,
        Mouse,
        Swipe,
        Key,
    }

    public enum ZoomOperate
    {
        None,
        MouseScrollWheel,
        Pinch,
    }

    private AxisOperate m_XAxisOper;
    private AxisOperate m_YAxisOper;
    private ZoomOperate m_ZoomOper;

    /// <summary>Each axis that swipes registers the swipe handlers once more.</summary>
    public AxisOperate xAxisOper
    {
        get => m_XAxisOper;
        set => ListenToSwipes((m_XAxisOper = value) == AxisOperate.Swipe);
    }

    public AxisOperate yAxisOper
    {
        get => m_YAxisOper;
        set => ListenToSwipes((m_YAxisOper = value) == AxisOperate.Swipe);
    }

    public ZoomOperate zoomOper
    {
        get => m_ZoomOper;
        set => ListenToPinches((m_ZoomOper = value) == ZoomOperate.Pinch);
    }

    // An upper bound of the registrations of any one handler.
    protected int Registrations { get; set; }

    public abstract float GetAxisValue(int axis);

    protected abstract void OnSwipe(Gesture gesture);

    protected abstract void OnSwipeEnd(Gesture gesture);

    protected virtual void OnPinch(Gesture gesture)
    {
        if (m_TwistCache)
            Gestures.IsTwistEnabled = false;
    }

    protected virtual void OnPinchEnd(Gesture gesture)
    {
        if (m_TwistCache)
            Gestures.IsTwistEnabled = true;
    }

    /// <summary>An axis' value, when its swipes have the given one.</summary>
    protected float Read(int axis, float swiped) =>
        OperationOf(axis) switch
        {
            AxisOperate.Swipe => swiped,
            AxisOperate.Mouse => Input.GetAxis(axis == 0 ? "Mouse X" : "Mouse Y"),
            _ => 0f,
        };

    protected AxisOperate OperationOf(int axis) => axis == 0 ? xAxisOper : yAxisOper;

    protected override void OnCreated()
    {
        if (!m_Owner.IsAlive())
            m_Owner = GetComponent<VirtualCamera>();
        if (!m_FramingBody.IsAlive())
            m_FramingBody = m_Owner.OrNull()?.Body;
        m_TwistCache = Gestures.IsTwistEnabled;
        if (!VirtualCamera.IsAlive())
            VirtualCamera = m_Owner;
        POV = VirtualCamera.OrNull()?.Aim;
    }

    // On a desktop the mouse stands in for a finger and its wheel for a pinch.
    protected override void OnFirstFrame()
    {
        xAxisOper = yAxisOper = Device.SupportsTouch ? AxisOperate.Swipe : AxisOperate.Key;
        zoomOper = Device.SupportsTouch ? ZoomOperate.Pinch : ZoomOperate.MouseScrollWheel;
    }

    protected override void OnDestroyed()
    {
        for (; Registrations > 0; Registrations--)
        {
            ListenToSwipes(false);
            ListenToPinches(false);
        }
    }

    private void ListenToSwipes(bool listen)
    {
        if (listen)
        {
            Gestures.Swipe += OnSwipe;
            Gestures.SwipeEnd += OnSwipeEnd;
            Registrations++;
        }
        else
        {
            Gestures.Swipe -= OnSwipe;
            Gestures.SwipeEnd -= OnSwipeEnd;
        }
    }

    private void ListenToPinches(bool listen)
    {
        if (listen)
        {
            Gestures.Pinch += OnPinch;
            Gestures.PinchEnd += OnPinchEnd;
            Registrations++;
        }
        else
        {
            Gestures.Pinch -= OnPinch;
            Gestures.PinchEnd -= OnPinchEnd;
        }
    }
}
