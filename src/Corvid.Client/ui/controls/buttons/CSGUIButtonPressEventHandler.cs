using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Repeats an event while its object is held, with an amount that grows the longer it is held. It runs on real time.</summary>
public class CSGUIButtonPressEventHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public OnNumberHandler OnPressingCallback = new();
    public float start_press_time;
    public float start_multiplier_time;
    public float press_delay;
    public int multiplier = 1;
    public int multiplier_count = 1;

    /// <summary>The seconds from the press until repeating begins.</summary>
    public float press_delay_interval;
    public float event_interval = 0.1f;

    /// <summary>The seconds after which the amount grows, by <see cref="multiplier_factor"/>.</summary>
    public float multi_interval = 1f;
    public int multiplier_factor = 10;
    public bool is_updating;

    public void Reset()
    {
        (start_press_time, start_multiplier_time, press_delay) = (0f, 0f, 0f);
        (multiplier, multiplier_count) = (1, 1);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        Reset();
        is_updating = true;
        OnPressingCallback.Invoke(1);
    }

    public void OnPointerUp(PointerEvent pointer) => is_updating = false;

    public void OnPointerExit(PointerEvent pointer) => is_updating = false;

    // A control that is hidden under the finger hears no release.
    protected override void OnDisable() => is_updating = false;

    protected override void OnFrame()
    {
        if (is_updating)
            ProcessPressing();
    }

    public void ProcessPressing()
    {
        if ((press_delay += Time.UnscaledDelta) < press_delay_interval)
            return;

        if ((start_press_time += Time.UnscaledDelta) > event_interval)
        {
            start_press_time = 0f;
            OnPressingCallback.Invoke(multiplier);
        }
        if ((start_multiplier_time += Time.UnscaledDelta) > multi_interval)
        {
            start_multiplier_time = 0f;
            multiplier = multiplier_count * multiplier_factor;
            multiplier_count++;
        }
    }
}
