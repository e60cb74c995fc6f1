using CorvidEngine.Inputs;

namespace EM_Motion;

/// <summary>A turntable: swipes anywhere spin it, and the spin dies away. Disabling it puts the target back.</summary>
public sealed class EM_RotateAroundWithGesture : Behaviour
{
    public Transform? targetTransform;
    public Transform? m_AxisTransform;
    public float m_RotateSpeed;
    public float m_SmoothTime;

    /// <summary>Seconds after enabling in which swipes are ignored.</summary>
    public float m_DelayEnableWaitDuration;
    public bool m_AlwaysSentSwipeEvent;

    private (Vector3 Position, Quaternion Rotation) _rest;
    private float _listensFrom;
    private float _anglePerFrame;
    private float _velocity;

    private Transform Target => targetTransform.OrNull() ?? Transform;

    protected override void OnEnable()
    {
        _rest = (Target.Position, Target.Rotation);
        (_anglePerFrame, _velocity, _listensFrom) = (0f, 0f, Time.Real + m_DelayEnableWaitDuration);
        Gestures.Swipe += OnSwipe;
        Gestures.AlwaysSendSwipe = m_AlwaysSentSwipeEvent;
    }

    protected override void OnFrame()
    {
        _anglePerFrame = Maths.SmoothDamp(_anglePerFrame, 0f, ref _velocity, m_SmoothTime, Time.Delta);
        Transform axis = m_AxisTransform.OrNull() ?? Transform;
        Target.RotateAround(axis.Position, axis.Up, _anglePerFrame);
    }

    protected override void OnDisable()
    {
        Gestures.Swipe -= OnSwipe;
        Target.SetPositionAndRotation(_rest.Position, _rest.Rotation);
    }

    private void OnSwipe(Gesture gesture)
    {
        if (Time.Real >= _listensFrom)
            _anglePerFrame = -gesture.SwipeVector.X * m_RotateSpeed;
    }
}
