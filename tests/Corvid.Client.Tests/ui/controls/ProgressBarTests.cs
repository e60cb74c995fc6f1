/*
 * Drives the progress bar controls frame by frame and checks their value, fill, fading, callbacks
 * and garbage. A test builds a bar in code or from JSON through Make, starts a movement or a fade,
 * then steps frames so that it can run. Assertions placed straight after a call, with no step
 * between, pin what has to happen at once. Where a component needs its references before it wakes,
 * its host stays inactive until they are set.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ProgressBarTests : ControlTest
{
    [Fact]
    public void TheTrailingLayerWaitsAndThenReportsOnce()
    {
        GameObject host = new();
        host.SetActive(false);
        var bar = host.AddComponent<CSGUIProgressbarMultiLayer>();
        CSGUIProgressbar trail = bar.SubLayerCSGUIProgressbar = new GameObject().AddComponent<CSGUIProgressbar>();
        host.SetActive(true);
        int reports = 0;
        bar.SetSlowBarProcessFinishedDelegate(() => reports++);
        // 150 lies above the range; the trail read as 100 below shows that both layers were held
        // to 100.
        bar.Value = 150;

        bar.Animate(80, 0.5f);
        StepFrames(20);
        // After 20 frames the front layer has already reached 80 while the trail still stands at
        // 100, so nothing has been reported. The next 30 frames bring the trail down to 80 and
        // give the one report.
        Assert.Equal((80, 100, 0), (bar.Value, trail.Value, reports));
        StepFrames(30);
        Assert.Equal((80, 1), (trail.Value, reports));
        // A rise takes the trail along to 90 within 20 frames, and the count stays at 1 because
        // nothing trailed behind.
        bar.Animate(90, -1f);
        StepFrames(20);
        Assert.Equal((90, 1), (trail.Value, reports));
    }

    /// <summary>
    /// The rows cover a rise, a fall, no distance at all and a movement with a real duration. With
    /// zero seconds a single frame must be enough, and even 60 to 60 has to finish exactly once.
    /// </summary>
    [Theory]
    [InlineData(10, 60, 0f, 1)]
    [InlineData(60, 10, 0f, 1)]
    [InlineData(60, 60, 0f, 1)]
    [InlineData(0, 50, 0.5f, 32)]
    public void ATimedAnimationEndsDrawnAtItsTarget(int start, int end, float seconds, int frames)
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        Image fill = bar.progressImage = bar.GameObject.AddComponent<Image>();
        int finishes = 0;
        bar.OnAnimateFinish.AddListener(() => finishes++);
        bar.AnimateDuation(start, end, seconds);
        StepFrames(frames);
        Assert.Equal((end, 1), (bar.Value, finishes));
        Near.Equal(end / 100f, fill.FillAmount);
        // A plain assignment is no animation, so it must neither raise the finish event again nor
        // be overwritten by the animation that has ended.
        bar.Value = 30;
        StepFrames(5);
        Assert.Equal((30, 1), (bar.Value, finishes));
    }

    [Fact]
    public void AFadeOutHidesTheBarUntilItMovesAgain()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        eFading? atFinish = null;
        // Reading IsFading inside the callback proves that the state is back to eNone before the
        // listener runs, so a listener may look at it or start another fade.
        bar.OnFadeoutFinish = () => atFinish = bar.IsFading;
        bar.Value = 5;
        bar.Fade(eFading.eOut, 0.1f, 0f, 0f);
        StepFrames(10);
        Assert.Equal((eFading.eNone, Vector3.Zero), (atFinish, bar.Transform.LocalScale));
        // The hidden bar has scale zero. Animate must restore the scale during the call itself, as
        // no frame runs before the check.
        bar.Animate(9, 0f);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
    }

    [Fact]
    public void ABarThatFadesWithEveryBlowMakesNoGarbageOnceWarm()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        // A blow that lands while the last fade still runs starts the next one at once.
        void TwoBlows()
        {
            bar.Fade(eFading.eOut, 0.05f, 0f, 0f);
            StepFrames(2);
            bar.Fade(eFading.eOut, 0.05f, 0f, 0f);
            StepFrames(5);
        }
        // Two unmeasured rounds let first-use allocations happen before the counter is read. Each
        // round covers both a fade that is interrupted after two frames and one that runs out.
        TwoBlows();
        TwoBlows();

        long before = GC.GetAllocatedBytesForCurrentThread();
        TwoBlows();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An alpha of zero shows that the fades really ran; without it, a Fade that did nothing
        // would pass the allocation check too.
        Assert.Equal(0f, bar.AlphaController.Alpha);
    }

    [Fact]
    public void ANewBarsFirstFadeMakesNoGarbageOnceFadesArePooled()
    {
        CSGUIProgressbar NewBar()
        {
            var made = new GameObject().AddComponent<CSGUIProgressbar>();
            made.AlphaController = made.GameObject.AddComponent<CanvasGroup>();
            return made;
        }
        // Another bar's completed fade fills the pool, so the new bar below has to draw on shared
        // objects instead of its own warm-up.
        NewBar().Fade(eFading.eOut, 0.05f, 0f, 0f);
        StepFrames(5);

        // A monster's bar fades for the first time when the fight reaches it, long after the bar was made.
        CSGUIProgressbar bar = NewBar();
        // The bar is made before the counter is read, and the frames run after it is compared, so
        // just the Fade call is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bar.Fade(eFading.eOut, 0.05f, 0f, 0f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        StepFrames(5);
        Assert.Equal(0f, bar.AlphaController!.Alpha);
    }

    [Fact]
    public void ANewBarJumpsAndAnAnimationToItsOwnValueStops()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        int finishes = 0;
        bar.OnAnimateFinish.AddListener(() => finishes++);
        // A bar that has had no value yet takes the target at once, held to 100, and raises no
        // finish event.
        bar.Animate(150, 0f);
        Assert.Equal((100, 0), (bar.Value, finishes));

        bar.Animate(40, 0f);
        StepFrames(10);
        int halfway = bar.Value;
        // Aiming at the value already reached stops the movement towards 40 where it is, without a
        // finish event. This differs from AnimateDuation, which reports a finish even when start
        // and end are equal.
        bar.Animate(halfway, 0f);
        StepFrames(30);
        Assert.Equal((halfway, 0), (bar.Value, finishes));
        Assert.InRange(halfway, 41, 99);
    }

    [Fact]
    public void TheFinishEventSeesTheLastDrawnValueAndOnlyAFallingSlowBarReports()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        bar.speedType = eSpeedType.ESlow;
        var seen = new List<int>();
        int slowReports = 0;
        bar.OnAnimateFinish.AddListener(() => seen.Add(bar.Value));
        bar.SetSlowBarProcessFinishedDelegate(() => slowReports++);
        // Assigning a value first makes the next Animate move through frames rather than jump as
        // on a new bar.
        bar.Value = 10;

        bar.Animate(50, 0f);
        StepFrames(60);
        Assert.Equal(0, slowReports);
        bar.Animate(20, 0f);
        StepFrames(60);
        Assert.Equal((20, 1), (bar.Value, slowReports));
        Assert.Equal(2, seen.Count);
        // The event is raised before the target is stored in Value, so a listener still reads an
        // earlier step; the bar itself reads 20 once the frames are over.
        Assert.NotEqual(50, seen[0]);
        Assert.NotEqual(20, seen[1]);
    }

    [Fact]
    public void ReverseProcessFillsToAHundredWhateverTheMaximum()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        bar.Max = 50;
        bar.ReverseProcess();
        // With Max at 50 the value must come out as 50 directly after the call, with no frame
        // stepped.
        Assert.Equal(50, bar.Value);
    }

    [Fact]
    public void AFadedEnergyBarSwitchesOffAndTellsNoOne()
    {
        var bar = new GameObject().AddComponent<CSGUIEnergyBar>();
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        bool told = false;
        bar.OnFadeoutFinish = () => told = true;
        bar.Fade(eFading.eOut, 0.05f, 0f, 0f);
        StepFrames(10);
        // Unlike the plain bar, which shrinks to scale zero and calls OnFadeoutFinish, the energy
        // bar deactivates its GameObject and leaves the callback alone.
        Assert.Equal((false, false), (bar.GameObject.ActiveSelf, told));
    }

    [Fact]
    public void AnEnergyBarMovesItsPointerWithTheMaskWidth()
    {
        var bar = Make<CSGUIEnergyBar>(
            """
            { "RectTransform": {}, "CSGUIEnergyBar": { "progressMask": "./Mask", "pointer": "./Tip" },
              "/Mask": { "RectTransform": { "SizeDelta": [200, 10] } },
              "/Tip": { "RectTransform": { "AnchoredPosition": [-100, 3] }, "Image": {} } }
            """
        );
        RectTransform mask = bar.progressMask!;
        RectTransform tip = bar.pointer!;
        Assert.Same(tip.GetComponent<Image>(), bar.pointerImage);

        bar.Value = 25;
        // A quarter of the full mask width of 200 is 50, and the pointer moves from -100 by those
        // 50 to -50. The heights, 10 and 3, must stay as they were.
        Assert.Equal((50f, 10f), (mask.SizeDelta.X, mask.SizeDelta.Y));
        Assert.Equal((-50f, 3f), (tip.AnchoredPosition.X, tip.AnchoredPosition.Y));
    }

    [Theory]
    [InlineData(true, "click finish")]
    [InlineData(false, "finish click")]
    public void AButtonControllerClicksInTheOrderItIsSet(bool clickFirst, string expected)
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        var host = new GameObject();
        host.SetActive(false);
        var controller = host.AddComponent<CSGUIButtonProgressbarController>();
        var button = new GameObject().AddComponent<Button>();
        var order = new List<string>();
        button.Clicked.AddListener(() => order.Add("click"));
        controller.OnAnimateFinish.AddListener(() => order.Add("finish"));
        (controller.m_target, controller.m_button_target) = (bar, button);
        (controller.m_start, controller.m_end, controller.m_duration) = (0, 10, 0.05f);
        controller.m_button_click_goes_first = clickFirst;
        controller.m_autostart = true;
        // Activation sets off the autostart, so the targets, the range and the click order have to
        // be in place by now.
        host.SetActive(true);

        StepFrames(10);
        Assert.Equal(expected, string.Join(' ', order));
        host.SetActive(false);
        host.SetActive(true);
        StepFrames(10);
        // Switching the host off and on starts a second run, which adds one click and one finish
        // to the first two entries.
        Assert.Equal(4, order.Count);
    }
}
