using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Repeats an event while its object is held, with an amount that grows the longer it is held. It runs on real time.</summary>
public class CSGUIButtonPressEventHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public OnNumberHandler OnPressingCallback = new();

    /// <summary>The seconds from the press until repeating begins.</summary>
    public float press_delay_interval;
    public float event_interval = 0.1f;

    /// <summary>The seconds after which the amount grows, by <see cref="multiplier_factor"/>.</summary>
    public float multi_interval = 1f;
    public int multiplier_factor = 10;

    private bool _isHeld;
    private float _sincePress;
    private float _sinceEvent;
    private float _sinceGrowth;
    private int _growths;

    public void Reset() => (_sincePress, _sinceEvent, _sinceGrowth, _growths) = (0f, 0f, 0f, 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        Reset();
        _isHeld = true;
        OnPressingCallback.Invoke(1);
    }

    public void OnPointerUp(PointerEvent pointer) => _isHeld = false;

    public void OnPointerExit(PointerEvent pointer) => _isHeld = false;

    // A control that is hidden under the finger hears no release.
    protected override void OnDisable() => _isHeld = false;

    protected override void OnFrame()
    {
        if (_isHeld && (_sincePress += Time.UnscaledDelta) >= press_delay_interval)
            ProcessPressing();
    }

    private void ProcessPressing()
    {
        if ((_sinceEvent += Time.UnscaledDelta) > event_interval)
        {
            _sinceEvent = 0f;
            OnPressingCallback.Invoke(_growths == 0 ? 1 : _growths * multiplier_factor);
        }
        if ((_sinceGrowth += Time.UnscaledDelta) > multi_interval)
            (_sinceGrowth, _growths) = (0f, _growths + 1);
    }
}
