/*
 * Checks how interface transitions and value tweens start, end, stop and fail. The transition
 * tests build an element from JSON, call EntryTransition or ExitTransition, and compare its
 * colour, scale or position right after the call and again once the duration has passed. The value
 * tween tests collect what the callbacks receive, and use the log to see how a failing callback is
 * handled.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using TweenExt;
using UIMotion;

namespace Corvid.Client.Tests;

public sealed class TransitionTests : ControlTest
{
    /// <summary>
    /// The alpha of 0.8 is neither 0 nor 1, so a test can tell a restored value from a plain full
    /// fade. The exit lasts 1 second; the entry keeps its default duration.
    /// </summary>
    private static TweenUITransition Make(string exit) =>
        Make<TweenUITransition>(
            $$"""
            { "RectTransform": {}, "Image": { "Color": [1, 1, 1, 0.8] },
              "TweenUITransition": { "EntryTweenType": "eFade", "ExitTweenType": "{{exit}}", "ExitTweenDuration": 1 } }
            """
        );

    [Fact]
    public void AnExitScaleSnapsToFullSizeBeforeShrinking()
    {
        TweenUITransition transition = Make("eScale");
        var rect = transition.Require<RectTransform>();
        // Starts below full size so that the jump to one, made inside the call before a frame
        // passes, can be seen.
        rect.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);

        transition.ExitTransition();
        Assert.Equal(Vector3.One, rect.LocalScale);
        StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, rect.LocalScale);
    }

    [Fact]
    public void StoppingAnExitFadeLeavesTheAlphaWhereItWas()
    {
        TweenUITransition transition = Make("eFade");
        var image = transition.Require<Image>();

        transition.ExitTransition();
        StepSeconds(0.5f);
        transition.StopTransition();
        float alpha = image.Color.A;
        StepSeconds(1f);

        // Halfway through, the alpha must have left 0.8 without reaching 0. The range is wide
        // because the easing curve is not under test.
        Assert.InRange(alpha, 0.01f, 0.79f);
        Assert.Equal(alpha, image.Color.A);
    }

    [Fact]
    public void AnEntryLeadsBackToHowTheElementWasMade()
    {
        // The alpha is taken whatever the exit, so an entry fade never ends unseen.
        TweenUITransition fade = Make("eScale");
        fade.EntryTransition();
        // The entry hides the element within the call itself, so it does not flash at full alpha
        // for a frame.
        Assert.Equal(0f, fade.Require<Image>().Color.A);
        StepSeconds(0.6f);
        Assert.Equal(0.8f, fade.Require<Image>().Color.A, 3);

        TweenUITransition move = Make<TweenUITransition>(
            """
            { "RectTransform": { "AnchoredPosition": [30, 40] },
              "TweenUITransition": { "EntryTweenType": "eMove", "EntryTweenValue": [0, -200, 0], "ExitTweenType": "eMove", "ExitTweenValue": [500, 0, 0] } }
            """
        );
        var rect = move.Require<RectTransform>();
        move.ExitTransition();
        StepSeconds(0.6f);
        // The exit value is an absolute position: the element ends at (500, 0), not at (530, 40).
        Assert.Equal(new Vector2(500f, 0f), rect.AnchoredPosition);
        move.EntryTransition();
        Assert.Equal(new Vector2(0f, -200f), rect.AnchoredPosition);
        StepSeconds(0.6f);
        // The entry ends at the position the element was made with, even though the exit had
        // carried it elsewhere.
        Assert.Equal(new Vector2(30f, 40f), rect.AnchoredPosition);
    }

    [Fact]
    public void ADisabledTransitionPlaysNoEntry()
    {
        TweenUITransition transition = Make("eFade");
        var image = transition.Require<Image>();
        transition.Enabled = false;

        transition.EntryTransition();

        // A playing entry would have set the alpha to 0 at once, so no step is needed to see that
        // none began.
        Assert.Equal(0.8f, image.Color.A);
    }

    [Fact]
    public void AValueTweenReportsEasedValuesThenTheEndOnceAndStops()
    {
        var tween = Make<TweenFloat>("""{ "RectTransform": {}, "TweenFloat": { "Duration": 1 } }""");
        // With linear easing, half of the 1 second duration gives about 5 on the way from 0 to 10.
        tween.EaseFunc = Ease.Linear;
        List<float> values = [];
        int finished = 0;
        tween.SetCallbacks(values.Add, () => finished++);

        tween.StartTween(0f, 10f);
        StepSeconds(0.5f);
        Assert.InRange(values[^1], 4.5f, 5.5f);
        Assert.Equal(0, finished);

        StepSeconds(0.6f);
        // The count is taken after the end, so a later report would show up as a difference.
        int count = values.Count;
        StepSeconds(0.5f);

        Assert.Equal(10f, values[^1]);
        Assert.Equal(1, finished);
        Assert.Equal(count, values.Count);
        Assert.False(tween.Enabled);
    }

    [Fact]
    public void AValueTweenWhoseUpdateFailsStillFinishesAndStops()
    {
        var tween = Make<TweenFloat>("""{ "RectTransform": {}, "TweenFloat": { "Duration": 0.5 } }""");
        int finished = 0;
        // The update callback throws on every call, yet the finish callback must still run once
        // and the tween must switch itself off.
        tween.SetCallbacks(_ => throw new InvalidOperationException("no value"), () => finished++);

        tween.StartTween(0f, 1f);
        StepSeconds(1f);
        Assert.Equal((1, false), (finished, tween.Enabled));
        // Once for the frames on the way and once for the end, not once a frame.
        Log.Expect("no value");
        // Each Expect uses up one entry, so two of them followed by a failed search prove there
        // were exactly two.
        Log.Expect("no value");
        Assert.False(Log.Contains("no value"));
    }
}
