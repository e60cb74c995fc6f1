using CorvidEngine.Inputs;

namespace Framework;

public partial class MovieStage
{
    private const float TurnInterval = 0.01f;

    /// <summary>Whether the platform turns by itself, by <see cref="autoSpeed"/> degrees each hundredth of a second.</summary>
    public bool showAuto;
    public float autoSpeed = 1f;

    /// <summary>Cleared while a swipe turns the platform, which holds the automatic turning.</summary>
    public bool show = true;

    /// <summary>Set by the owner of the stage, and heard while enabled.</summary>
    public Action<Gesture>? OnSimpleTap;
    public Action<Gesture>? OnDoubleTap;

    private float _rotationSpeed = 1f;
    private bool _enableRotaion;
    private bool _isUIModel;
    private bool _enableSimpleTab;
    private bool _enableDoubleTab;

    // What was subscribed, which the owner may have replaced since.
    private Action<Gesture>? _subscribedTap;
    private Action<Gesture>? _subscribedDoubleTap;

    public void SetAutoRotaion(float speed, bool flag) => (autoSpeed, show, showAuto) = (speed, true, flag);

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
        if (!_enableRotaion)
            return;

        _enableRotaion = false;
        Gestures.Swipe -= OnSwipe;
        Gestures.SwipeEnd -= OnSwipeEnd;
    }

    /// <summary>A stage that is shown inside a window needs the touches over the interface too.</summary>
    public void EnableTouch(bool isUIModel)
    {
        _isUIModel = isUIModel;
        Gestures.CountTouchesOverUI(this, isUIModel);
    }

    public void DisbaleTouch()
    {
        Gestures.CountTouchesOverUI(this, false);
        _isUIModel = false;
        DisbaleActorSimpleTab();
        DisbaleActorDoubleTab();
        UnRotationTouch();
    }

    /// <summary>Subscribes the handler once; later calls change nothing until it is disabled.</summary>
    public void EnableActorSimpleTab()
    {
        if (_enableSimpleTab)
            return;

        _enableSimpleTab = true;
        Gestures.Tap += _subscribedTap = OnSimpleTap;
    }

    public void DisbaleActorSimpleTab()
    {
        if (!_enableSimpleTab)
            return;

        _enableSimpleTab = false;
        Gestures.Tap -= _subscribedTap;
        _subscribedTap = null;
    }

    public void EnableActorDoubleTab()
    {
        if (_enableDoubleTab)
            return;

        _enableDoubleTab = true;
        Gestures.DoubleTap += _subscribedDoubleTap = OnDoubleTap;
    }

    public void DisbaleActorDoubleTab()
    {
        if (!_enableDoubleTab)
            return;

        _enableDoubleTab = false;
        Gestures.DoubleTap -= _subscribedDoubleTap;
        _subscribedDoubleTap = null;
    }

    private void TurnByItself()
    {
        if (showAuto && show)
            Turn(autoSpeed);
    }

    private void OnSwipe(Gesture gesture)
    {
        if (!ActorPlane.IsAlive())
            return;

        show = false;
        Turn(-_rotationSpeed * gesture.SwipeVector.X);
    }

    private void OnSwipeEnd(Gesture gesture) => show = true;

    private void Turn(float degrees) => ActorPlane.OrNull()?.Rotate(new Vector3(0f, degrees, 0f));
}
