using CorvidEngine.Inputs;

namespace Framework;

public partial class MovieStage
{
    private const float TurnInterval = 0.01f;

    /// <summary>Whether the platform turns by itself, by <see cref="autoSpeed"/> degrees each hundredth of a second.</summary>
    public bool showAuto;
    public float autoSpeed = 1f;

    private float _rotationSpeed = 1f;
    private bool _isSwiped;
    private bool _enableRotaion;
    private bool _isUIModel;
    private Action<Gesture>? _subscribedTap;
    private Action<Gesture>? _subscribedDoubleTap;

    public Action<Gesture>? OnSimpleTap { get; set; }
    public Action<Gesture>? OnDoubleTap { get; set; }

    public void SetAutoRotaion(float speed, bool flag) => (autoSpeed, showAuto, _isSwiped) = (speed, flag, false);

    public void AutoRotaion(float speed, bool flag) => SetAutoRotaion(speed, flag);

    /// <summary>Lets swipes turn the platform, by so many degrees a pixel.</summary>
    public void SetRotationSpeed(float speed)
    {
        _rotationSpeed = speed;
        if (_enableRotaion)
            return;

        _enableRotaion = true;
        Gestures.Swipe += OnSwipe;
        Gestures.SwipeEnd += OnSwipeEnd;
    }

    public void UnRotationTouch()
    {
        _enableRotaion = false;
        Gestures.Swipe -= OnSwipe;
        Gestures.SwipeEnd -= OnSwipeEnd;
    }

    /// <summary>A stage that is shown inside a window needs the touches over the interface too.</summary>
    public void EnableTouch(bool isUIModel)
    {
        _isUIModel = isUIModel;
        if (isUIModel)
            Gestures.IgnoreTouchesOverUI = false;
    }

    public void DisbaleTouch()
    {
        if (_isUIModel)
            Gestures.IgnoreTouchesOverUI = true;
        _isUIModel = false;
        DisbaleActorSimpleTab();
        DisbaleActorDoubleTab();
        UnRotationTouch();
    }

    public void EnableActorSimpleTab()
    {
        DisbaleActorSimpleTab();
        Gestures.Tap += _subscribedTap = OnSimpleTap;
    }

    public void DisbaleActorSimpleTab()
    {
        Gestures.Tap -= _subscribedTap;
        _subscribedTap = null;
    }

    public void EnableActorDoubleTab()
    {
        DisbaleActorDoubleTab();
        Gestures.DoubleTap += _subscribedDoubleTap = OnDoubleTap;
    }

    public void DisbaleActorDoubleTab()
    {
        Gestures.DoubleTap -= _subscribedDoubleTap;
        _subscribedDoubleTap = null;
    }

    private void TurnByItself()
    {
        if (showAuto && !_isSwiped)
            Turn(autoSpeed);
    }

    private void OnSwipe(Gesture gesture)
    {
        _isSwiped = true;
        Turn(-_rotationSpeed * gesture.SwipeVector.X);
    }

    private void OnSwipeEnd(Gesture gesture) => _isSwiped = false;

    private void Turn(float degrees) => ActorPlane.OrNull()?.Rotate(new Vector3(0f, degrees, 0f));
}
