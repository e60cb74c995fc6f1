/*
 * Counts up in steps of a fixed interval and leaves the wording to a callback. StartCountDown
 * stores the callbacks and starts Tick, which hides the old characters, has the formatter write
 * new ones from the elapsed time and the duration, and waits. Once the duration is reached, the
 * end callback runs.
 */
using System.Collections;
using System.Globalization;

namespace CSGUI;

/// <summary>A sprite text that has itself written anew at an interval, until a duration has passed.</summary>
public sealed class CSGUISpriteTextCountDown : CSGUIHUDSpriteText
{
    public float Duration { get; private set; } = -1f;
    public float TimePassed { get; private set; }
    public string LastText = "";

    private Action<CSGUISpriteTextCountDown, float, float>? mCountDownSetter;
    private Action<CSGUISpriteTextCountDown>? mEndOfCountDown;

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
        TimePassed = 0f;
        (mCountDownSetter, mEndOfCountDown) = (formatter, endOfCountDown);
        (Duration, LastText) = (duration, "");
        // An older countdown has to stop first, or both routines would advance the same
        // TimePassed.
        StopAllRoutines();
        StartRoutine(Tick(interval));
    }

    protected override void OnCreated() => Enabled = false;

    private IEnumerator Tick(float interval)
    {
        Wait pause = Wait.Seconds(interval);
        while (true)
        {
            ResetChild();
            Guard.Each(mCountDownSetter, (this, TimePassed, Duration), static (call, x) =>
                call(x.Item1, x.Item2, x.Item3)
            );
            // Tested after the formatter, so the final value is written too: with duration 3 and
            // interval 1 the stock formatter gives 3, 2, 1, 0.
            if (TimePassed >= Duration)
                break;

            yield return pause;
            // Adds the nominal interval, not measured time, so only an interval above zero brings
            // the end nearer.
            TimePassed += interval;
        }
        mEndOfCountDown?.Invoke(this);
    }
}
