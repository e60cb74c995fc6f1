/*
 * Turns a press into a click, a long press or a cancelled touch. OnPointerDown reports the Began
 * phase, arms the long-press timer and starts the Follow routine, which reads the finger or the
 * mouse each frame and feeds OnTouchEvent until the press is over. The timer and the phases share
 * mTouchState, which decides at Ended whether the click handler runs.
 */
using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

/// <summary>Follows a press on its object from frame to frame, and reports it as a click or a long press unless it strays.</summary>
public class TouchEvent : Behaviour, IPointerDownHandler
{
    private const float StrayPixels = 15f;
    private const float PressedScale = 0.9f;
    private const float ScaleSeconds = 0.1f;

    /// <summary>Whether the object shrinks while it is pressed.</summary>
    public bool doAction;
    public float LongKeyOfTime = 0.5f;
    public Signal OnLongClick = new();
    public Signal OnUp = new();

    private Routine? _following;

    public delegate void TouchEventListener(TouchEvent touch);

    public enum TouchState
    {
        TYPE_CLICK = 0,
        TYPE_LONGKEY = 1,
        TYPE_CANCEL = 2,
    }

    public Action<GameObject>? OnClickListen { get; set; }

    /// <summary>While this is set, a long press is not followed by a click.</summary>
    public Action<GameObject>? OnLongKeyListen { get; set; }
    public Action<GameObject>? OnPressDown { get; set; }
    public Action<GameObject>? OnPressUp { get; set; }
    public TouchEventListener? OnTouchListener { get; set; }
    public TouchState mTouchState;
    public TouchPhase phase { get; private set; }
    public Vector2 start { get; private set; }
    public Vector2 position { get; private set; }

    public void ClickInvoke() => OnClickListen?.Invoke(GameObject);

    public void OnPointerDown(PointerEvent pointer)
    {
        OnTouchEvent(TouchPhase.Began, pointer.Position);
        // Clears what the last press left behind, such as TYPE_CANCEL, which would otherwise
        // suppress this click.
        mTouchState = TouchState.TYPE_CLICK;
        // The handlers just called may have disabled the object; then neither the timer nor the
        // routine is started.
        if (!IsActiveAndEnabled)
            return;

        CallAfter(LongKeyOfTime, OnLongClicked);
        // Two routines at once would report each phase of the press twice.
        StopRoutine(_following);
        _following = StartRoutine(Follow());
    }

    public void OnTouchEvent(TouchPhase newPhase, Vector2 newPosition)
    {
        (phase, position) = (newPhase, newPosition);
        // The listener hears a phase before it is acted on: at Began, start still holds the point
        // of the previous press.
        Guard.Each(OnTouchListener, this, static (call, x) => call(x));
        switch (newPhase)
        {
            case TouchPhase.Began:
                start = newPosition;
                Guard.Each(OnPressDown, GameObject, static (call, x) => call(x));
                ScaleTo(PressedScale);
                break;
            // The distance is measured from the start of the press, so two moves of 10 pixels the
            // same way make 20 and cancel it. Coming back does not restore the click.
            case TouchPhase.Moved when Vector2.Distance(start, newPosition) > StrayPixels:
                CancelCalls();
                mTouchState = TouchState.TYPE_CANCEL;
                break;
            case TouchPhase.Ended:
                CancelCalls();
                // A click handler that fails must not leave the press open: the release and the scale still follow.
                if (mTouchState == TouchState.TYPE_CLICK)
                    Guard.Each(OnClickListen, GameObject, static (call, x) => call(x));
                Guard.Each(OnPressUp, GameObject, static (call, x) => call(x));
                ScaleTo(1f);
                OnUp.Invoke();
                break;
        }
    }

    private void OnLongClicked()
    {
        // Without a listener the state stays TYPE_CLICK and the release still clicks. OnLongClick
        // is raised in both cases and does not hold back the click.
        if (OnLongKeyListen is not null)
        {
            mTouchState = TouchState.TYPE_LONGKEY;
            Guard.Each(OnLongKeyListen, GameObject, static (call, x) => call(x));
        }
        OnLongClick.Invoke();
    }

    private System.Collections.IEnumerator Follow()
    {
        while (Device.SupportsTouch ? FollowFinger() : FollowMouse())
            yield return null;
    }

    private bool FollowFinger()
    {
        // Follows a single finger only. With none or several, the press ends as Canceled, which
        // OnTouchListener hears but which runs no click.
        if (Input.Touches is not [var touch])
        {
            OnTouchEvent(TouchPhase.Canceled, Vector2.Zero);
            return false;
        }
        OnTouchEvent(touch.Phase, touch.Position);
        return touch.Phase != TouchPhase.Ended;
    }

    private bool FollowMouse()
    {
        bool released = Input.WentUp(MouseButton.Left) || Input.WentUp(MouseButton.Right);
        // A release outranks movement in the same frame, so that frame is not tested for straying.
        TouchPhase held = Input.MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        OnTouchEvent(released ? TouchPhase.Ended : held, Input.MousePosition);
        return !released;
    }

    private void ScaleTo(float scale)
    {
        // At a release the handlers run before this, and one of them may have destroyed the
        // object.
        if (doAction && !IsDestroyed)
            Transform.TweenScale(scale, ScaleSeconds);
    }
}
