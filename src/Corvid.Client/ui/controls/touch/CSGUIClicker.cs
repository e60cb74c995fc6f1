using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An invisible area that reports the pointer, and a long press in place of the click that would end it.</summary>
public class CSGUIClicker : CSGUIRect, CSGUIIPointerClickEvent, IPointerExitHandler
{
    private const int NoFinger = -10;

    public OnDownHandler OnDownEvent = new();
    public OnClickHandler OnClickEvent = new();
    public OnEventHandler OnUpEvent = new();
    public OnEventHandler OnExitEvent = new();
    public OnEventHandler OnLongPress = new();

    /// <summary>The seconds of game time that make a press long.</summary>
    public float interval = 0.5f;
    public bool isPressing;
    public bool isLongPress;
    public int fingerId = NoFinger;
    public float last_time_press_down;

    public void OnPointerDown(PointerEvent pointer)
    {
        OnDownEvent.Invoke();
        if (fingerId != NoFinger)
            return;

        // A long press whose finger left the area heard no click; the new press must not lose its own.
        (fingerId, isPressing, last_time_press_down, isLongPress) = (pointer.PointerId, true, Time.Now, false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isLongPress)
            isLongPress = false;
        else
            OnClickEvent.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        OnUpEvent.Invoke();
        if (pointer.PointerId == fingerId)
            EndPress();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        OnExitEvent.Invoke();
        if (pointer.PointerId == fingerId)
            isLongPress = false;
    }

    protected override void OnFrame()
    {
        if (!isPressing || fingerId == NoFinger || Time.Now - last_time_press_down < interval)
            return;

        OnLongPress.Invoke();
        isLongPress = true;
        EndPress();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!isPressing)
            return;

        OnUpEvent.Invoke();
        EndPress();
    }

    private void EndPress() => (isPressing, last_time_press_down, fingerId) = (false, Time.Now, NoFinger);
}
