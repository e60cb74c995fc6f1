/*
 * Turns the state of one finger or the mouse into UI events. Follow runs once per touch update: it
 * moves the pointer, then presses or drags, then releases. The targets of up, click and drag are
 * chosen at the press and kept until the release, while hover, wheel and drop go to what is under
 * the pointer at that moment. The events share one PointerEvent, whose fields are set before each
 * is sent.
 */
using CorvidEngine.Inputs;

namespace CorvidEngine.UI;

/// <summary>Follows one pointer for the event system, from hovering through press and drag to release.</summary>
internal sealed class PointerTracker(int pointerId)
{
    private const float DragThreshold = 10f;
    private const float DoubleClickTime = 0.3f;

    private GameObject? _hovered;
    private GameObject? _upTarget;
    private GameObject? _clickTarget;
    private GameObject? _lastPressed;
    /// <summary>
    /// Minus infinity keeps the first press from counting as a repeat, even when it hits nothing
    /// and so matches the null in _lastPressed.
    /// </summary>
    private float _lastPressTime = float.NegativeInfinity;

    public PointerEvent Event { get; } = new() { PointerId = pointerId };

    public void Follow(in Touch touch)
    {
        // Comes first because Press, Drag and Release all work from the hit that it refreshes.
        MoveTo(touch.Position, touch.Delta);
        if (touch.Phase == TouchPhase.Began)
            Press();
        else if (touch.Delta != Vector2.Zero)
            Drag();

        if (touch.HasLifted)
            Release(touch.Phase == TouchPhase.Canceled);
        // A lifted finger is no longer over anything, but a mouse keeps hovering after its button
        // goes up.
        if (touch.HasLifted && !(pointerId == 0 && Input.HasMouse))
            Hover(null);
    }

    public void MoveTo(Vector2 position, Vector2 delta)
    {
        (Event.Position, Event.Delta) = (position, delta);
        Event.Hit = Overlay.Covers(position) ? null : EventSystem.Raycast(position);
        Hover(Either(HandlerOf(PointerEventKind.PointerEnter), HandlerOf(PointerEventKind.PointerExit)));
    }

    public void TurnWheel(Vector2 notches)
    {
        Event.Wheel = notches;
        Send(HandlerOf(PointerEventKind.Wheel), PointerEventKind.Wheel);
        Event.Wheel = Vector2.Zero;
    }

    private static GameObject? Either(GameObject? first, GameObject? second) => first.IsAlive() ? first : second;

    private void Hover(GameObject? target)
    {
        if (ReferenceEquals(target, _hovered))
            return;

        // The exit goes out before the enter; after a move, Event.Hit already holds the new
        // graphic by then.
        Send(_hovered, PointerEventKind.PointerExit);
        _hovered = target;
        Send(target, PointerEventKind.PointerEnter);
    }

    private void Press()
    {
        // The targets are settled before anything is sent, so a handler that changes the scene
        // cannot redirect this press.
        GameObject? downTarget = HandlerOf(PointerEventKind.PointerDown);
        _upTarget = HandlerOf(PointerEventKind.PointerUp);
        _clickTarget = HandlerOf(PointerEventKind.PointerClick);

        GameObject? pressed = Either(_clickTarget, downTarget);
        // Time counts from the previous press, not the first: presses on one object at 0, 0.2 and
        // 0.45 s give click counts 1, 2 and 3.
        bool isRepeat = ReferenceEquals(pressed, _lastPressed) && Time.Unscaled - _lastPressTime <= DoubleClickTime;
        (_lastPressed, _lastPressTime) = (pressed, Time.Unscaled);
        Event.ClickCount = isRepeat ? Event.ClickCount + 1 : 1;
        (Event.PressPosition, Event.PressHit) = (Event.Position, Event.Hit);
        (Event.IsDragging, Event.UseDragThreshold) = (false, true);
        Event.DraggedObject = Either(HandlerOf(PointerEventKind.Drag), HandlerOf(PointerEventKind.BeginDrag));

        // Clearing comes before PointerDown, so a selection made by that handler stays.
        if (!ReferenceEquals(HandlerOf(PointerEventKind.Select), EventSystem.Selected))
            EventSystem.Selected = null;
        Send(downTarget, PointerEventKind.PointerDown);
        Send(Event.DraggedObject, PointerEventKind.PrepareDrag);
    }

    private void Drag()
    {
        GameObject? dragged = Event.DraggedObject;
        if (!dragged.IsAlive())
            return;

        if (!Event.IsDragging)
        {
            // Measured from the press, so slow movement adds up: 9 pixels is still no drag, 10 is.
            if (Event.UseDragThreshold && Vector2.Distance(Event.Position, Event.PressPosition) < DragThreshold)
                return;

            Event.IsDragging = true;
            Send(dragged, PointerEventKind.BeginDrag);

            // A button in a list lets go when the list takes the drag.
            if (!ReferenceEquals(_clickTarget, dragged))
                _clickTarget = null;
            if (!ReferenceEquals(_upTarget, dragged))
                SendUp();
        }
        Send(dragged, PointerEventKind.Drag);
    }

    private void Release(bool isCanceled)
    {
        // Decided before PointerUp, whose handlers may change what lies under the pointer.
        bool isClick = !isCanceled && ReferenceEquals(_clickTarget, HandlerOf(PointerEventKind.PointerClick));
        SendUp();
        if (isClick)
            Send(_clickTarget, PointerEventKind.PointerClick);
        if (Event.IsDragging && !isCanceled)
            Send(HandlerOf(PointerEventKind.Drop), PointerEventKind.Drop);
        // A cancelled drag still gets its end, though no drop. The drag fields are reset only
        // afterwards, so both handlers can read them.
        if (Event.IsDragging)
            Send(Event.DraggedObject, PointerEventKind.EndDrag);
        Event.IsDragging = false;
        Event.DraggedObject = _clickTarget = null;
    }

    private void SendUp()
    {
        Send(_upTarget, PointerEventKind.PointerUp);
        // Keeps the release from sending a second PointerUp after a drag has already sent one.
        _upTarget = null;
    }

    private GameObject? HandlerOf(PointerEventKind kind) => EventSystem.FindHandler(Event.Hit?.GameObject, kind);

    private void Send(GameObject? target, PointerEventKind kind) => EventSystem.Send(target, kind, Event);
}
