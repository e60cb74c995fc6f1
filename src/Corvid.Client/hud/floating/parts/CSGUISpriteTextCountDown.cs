using System.Collections;
using System.Globalization;

namespace CSGUI;

/// <summary>A sprite text that has itself written anew at an interval, until a duration has passed.</summary>
public sealed class CSGUISpriteTextCountDown : CSGUIHUDSpriteText
{
    public float Duration { get; private set; } = -1f;
    public float TimePassed { get; private set; }

    /// <summary>The stock formatter: the whole seconds that are left.</summary>
    public static void DoCountDownSetter(CSGUISpriteTextCountDown comp, float t, float d) =>
        comp.SetText(((int)(d - t)).ToString(CultureInfo.InvariantCulture));

    public static void DoEndofCountDown(CSGUISpriteTextCountDown comp) => comp.ResetChild();

    public void StartCountDown(
        float duration,
        float interval,
        Action<CSGUISpriteTextCountDown, float, float> formatter,
        Action<CSGUISpriteTextCountDown>? endOfCountDown
    )
    {
        Enabled = true;
        (TimePassed, Duration) = (0f, duration);
        StopAllRoutines();
        StartRoutine(Tick(interval, formatter, endOfCountDown));
    }

    protected override void OnCreated() => Enabled = false;

    private IEnumerator Tick(
        float interval,
        Action<CSGUISpriteTextCountDown, float, float> formatter,
        Action<CSGUISpriteTextCountDown>? end
    )
    {
        Wait pause = Wait.Seconds(interval);
        while (true)
        {
            ResetChild();
            formatter(this, TimePassed, Duration);
            if (TimePassed >= Duration)
                break;

            yield return pause;
            TimePassed += interval;
        }
        end?.Invoke(this);
    }
}
