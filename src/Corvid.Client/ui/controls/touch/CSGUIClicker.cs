using CorvidEngine.UI;

namespace CSGUI;

/// <summary>An invisible area that reports the pointer, and a long press in place of the click that would end it.</summary>
public class CSGUIClicker : CSGUIRect, CSGUIIPointerClickEvent, IPointerExitHandler
{
    public OnDownHandler OnDownEvent = new();
    public OnClickHandler OnClickEvent = new();
    public OnEventHandler OnUpEvent = new();
    public OnEventHandler OnExitEvent = new();
    public OnEventHandler OnLongPress = new();

    /// <summary>The seconds of game time that make a press long.</summary>
    public float interval = 0.5f;

    private int? _finger;
    private float _pressTime;
    private bool _isLongPress;

    public void OnPointerDown(PointerEvent pointer)
    {
        OnDownEvent.Invoke();
        if (_finger is null)
            (_finger, _pressTime, _isLongPress) = (pointer.PointerId, Time.Now, false);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_isLongPress)
            _isLongPress = false;
        else
            OnClickEvent.Invoke();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == _finger)
            _finger = null;
        OnUpEvent.Invoke();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (pointer.PointerId == _finger)
            _finger = null;
        OnExitEvent.Invoke();
    }

    protected override void OnFrame()
    {
        if (_finger is null || Time.Now - _pressTime < interval)
            return;

        (_finger, _isLongPress) = (null, true);
        OnLongPress.Invoke();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_finger is null)
            return;

        _finger = null;
        OnUpEvent.Invoke();
    }
}
