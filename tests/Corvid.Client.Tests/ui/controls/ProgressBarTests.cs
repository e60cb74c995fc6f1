using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class ProgressBarTests : EngineTest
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
        bar.Value = 150;

        bar.Animate(80, 0.5f);
        StepFrames(20);
        Assert.Equal((80, 100, 0), (bar.Value, trail.Value, reports));
        StepFrames(30);
        Assert.Equal((80, 1), (trail.Value, reports));
        bar.Animate(90, -1f);
        StepFrames(20);
        Assert.Equal((90, 1), (trail.Value, reports));
    }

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
        Assert.Equal((end, 1, false), (bar.Value, finishes, bar.IsAnimationRun));
        Near.Equal(end / 100f, fill.FillAmount);
    }

    [Fact]
    public void AFadeOutHidesTheBarUntilItMovesAgain()
    {
        var bar = new GameObject().AddComponent<CSGUIProgressbar>();
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        eFading? atFinish = null;
        bar.OnFadeoutFinish = () => atFinish = bar.IsFading;
        bar.Value = 5;
        bar.Fade(eFading.eOut, 0.1f, 0f, 0f);
        StepFrames(10);
        Assert.Equal((eFading.eNone, Vector3.Zero), (atFinish, bar.Transform.LocalScale));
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
        TwoBlows();
        TwoBlows();

        long before = GC.GetAllocatedBytesForCurrentThread();
        TwoBlows();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0f, bar.AlphaController.Alpha);
    }
}
