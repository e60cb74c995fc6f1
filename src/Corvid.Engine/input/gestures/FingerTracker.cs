/*
 * Turns the successive states of one finger into touch, tap and swipe events, raised through
 * Gestures. Follow is fed the finger's current touch: Began resets the state, later phases update
 * the stored gesture and then try a swipe, and a lift closes the touch. Phases that come without a
 * Began are dropped. The tracker outlives a touch because a double tap is judged against the
 * previous tap. Pair silences swipes and taps until the next Began.
 */
using CorvidEngine.UI;

namespace CorvidEngine.Inputs;

/// <summary>Makes the one-finger gestures of one finger id, touch after touch.</summary>
internal sealed class FingerTracker(int fingerId)
{
    private const float SwipeDistance = 10f;
    private const float LongestTap = 0.5f;
    private const float DoubleTapTime = 0.3f;
    private const float DoubleTapDistance = 40f;

    /// <summary>
    /// Anticlockwise from the right in steps of 45 degrees, since DirectionOf indexes it by angle;
    /// the order must not change.
    /// </summary>
    private static readonly SwipeDirection[] Compass =
    [
        SwipeDirection.Right,
        SwipeDirection.UpRight,
        SwipeDirection.Up,
        SwipeDirection.UpLeft,
        SwipeDirection.Left,
        SwipeDirection.DownLeft,
        SwipeDirection.Down,
        SwipeDirection.DownRight,
    ];

    private Gesture _gesture;
    private float _startTime;
    private float _lastTapTime = float.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private bool _isDown;
    private bool _isIgnored;
    private bool _isSwiping;
    private bool _isMoving;
    private bool _isPaired;

    /// <summary>Whether the finger is down and may make gestures.</summary>
    public bool IsActive => _isDown && !_isIgnored;
    public Vector2 Position => _gesture.Position;

    public void Follow(in Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Begin(touch.Position);
        else if (_isDown)
        {
            _gesture = _gesture with
            {
                Position = touch.Position,
                DeltaPosition = touch.Delta,
                ActionTime = Time.Unscaled - _startTime,
            };
            if (IsActive && !_isPaired)
                Move(touch);
            if (touch.HasLifted)
                End(touch.Phase == TouchPhase.Canceled);
        }
    }

    /// <summary>Gives the rest of this touch to a two-finger gesture.</summary>
    public void Pair()
    {
        // Recognize calls this in every frame of a pair, so SwipeEnd goes out only the first time;
        // the flag then lasts until the next Began, even if the other finger lifts.
        EndSwipe();
        _isPaired = true;
    }

    /// <summary>
    /// Rounds the angle to the nearest eighth of a turn; the mask wraps negative ones. Straight
    /// down is -90 degrees, which gives -2, and -2 &amp; 7 = 6, the index of Down.
    /// </summary>
    private static SwipeDirection DirectionOf(Vector2 way) =>
        way == Vector2.Zero
            ? SwipeDirection.Other
            : Compass[Maths.RoundToInt(MathF.Atan2(way.Y, way.X) / (MathF.PI / 4f)) & 7];

    private void Begin(Vector2 position)
    {
        GameObject? picked = EventSystem.ObjectUnder(fingerId);
        _gesture = new Gesture
        {
            FingerIndex = fingerId,
            TouchCount = 1,
            StartPosition = position,
            Position = position,
            PickedUIElement = picked,
        };
        _startTime = Time.Unscaled;
        _isDown = true;
        _isSwiping = _isMoving = _isPaired = false;
        _isIgnored = (Gestures.IgnoreTouchesOverUI && picked is not null) || Overlay.Covers(position);
        if (!_isIgnored)
            Gestures.Raise(GestureKind.TouchStart, _gesture);
    }

    private void Move(in Touch touch)
    {
        if (!touch.HasLifted)
            Gestures.Raise(GestureKind.TouchHeld, _gesture);

        Vector2 whole = touch.Position - _gesture.StartPosition;
        if (!_isSwiping && whole.Magnitude >= SwipeDistance)
        {
            _isSwiping = true;
            RaiseSwipe(GestureKind.SwipeStart, whole);
        }

        // A finger that has just stopped sends one more step of zero, whose direction is Other;
        // wasMoving keeps it from repeating.
        bool wasMoving = _isMoving;
        _isMoving = _isSwiping && touch.Delta != Vector2.Zero;
        if (_isMoving || (_isSwiping && !touch.HasLifted && (wasMoving || Gestures.AlwaysSendSwipe)))
            RaiseSwipe(GestureKind.Swipe, touch.Delta);
    }

    private void End(bool isCanceled)
    {
        _isDown = false;
        _gesture = _gesture with { PickedUIElement = isCanceled ? null : EventSystem.ObjectUnder(fingerId) };
        if (!_isIgnored)
        {
            if (!_isSwiping && !_isPaired && !isCanceled && _gesture.ActionTime <= LongestTap)
                RaiseTap();
            EndSwipe();
            Gestures.Raise(GestureKind.TouchUp, _gesture);
        }
        if (_gesture.PickedUIElement is not null)
            Gestures.Raise(GestureKind.UIElementTouchUp, _gesture);
    }

    private void RaiseTap()
    {
        // The gap runs from the previous tap's lift to this touch's start, so the length of the
        // second press does not count in it. After a double tap the time goes back to minus
        // infinity, so a third quick tap is a plain Tap.
        bool isSecond =
            _startTime - _lastTapTime <= DoubleTapTime
            && Vector2.Distance(Position, _lastTapPosition) <= DoubleTapDistance;
        _lastTapTime = isSecond ? float.NegativeInfinity : Time.Unscaled;
        _lastTapPosition = Position;
        Gestures.Raise(isSecond ? GestureKind.DoubleTap : GestureKind.Tap, _gesture);
    }

    private void EndSwipe()
    {
        if (_isSwiping)
            RaiseSwipe(GestureKind.SwipeEnd, Position - _gesture.StartPosition);
        _isSwiping = false;
    }

    private void RaiseSwipe(GestureKind kind, Vector2 way) =>
        Gestures.Raise(kind, _gesture with { SwipeVector = way, Swipe = DirectionOf(way) });
}
