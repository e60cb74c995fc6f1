/*
 * Drives LoadingScript by hand to pin how loading progress reaches its caption, bar and percent
 * text. The constructor puts the app in a developer mode that keeps loading from starting, then
 * builds the step and three loose widgets; a test calls Bind when it wants them attached. Progress
 * arrives through direct calls or through MsgDispatcher, and Step or StepFrames advances time so
 * that the animated bar can climb.
 */
using CorvidEngine.UI;
using GameCore;
using GameDLL;

namespace Corvid.Client.Tests;

public sealed class LoadingBarTests : EngineTest
{
    private readonly LoadingScript _loading;
    private readonly Text _caption;
    private readonly Slider _bar;
    private readonly Text _percent;

    public LoadingBarTests()
    {
        // In developer mode with an upload address the step does not start loading by itself.
        AppDataModel.SetAppConfig(PropertiesReader.Load("develop:true\ndevelop_upload_url:http://localhost/"));
        _loading = new GameObject("loader").AddComponent<LoadingScript>();
        (_caption, _bar, _percent) = (
            new GameObject("caption").AddComponent<Text>(),
            new GameObject("bar").AddComponent<Slider>(),
            new GameObject("percent").AddComponent<Text>()
        );
    }

    [Fact]
    public void NothingMovesUntilABarIsBoundThenItClimbsOnePercentInEachFixedStep()
    {
        // This progress arrives while no widget is bound. The fixed steps that follow must not
        // store it up, or the bar would jump as soon as Bind attaches it.
        _loading.OnLoadingProgress(50, 100, "unbound");
        Step(Time.FixedDelta * 3);
        Bind();
        Assert.Equal(("", 0f), (_caption.Content, _bar.Value));

        _loading.OnLoadingProgress(95, 100, "正在进入游戏.");
        // The target is 95%, but each fixed step adds only 0.01, so three steps show 1%, 2% and
        // 3%.
        for (int step = 1; step <= 3; step++)
        {
            Step(Time.FixedDelta);
            Assert.Equal((step / 100f, step + "%"), (_bar.Value, _percent.Content));
        }
        // 200 steps are more than the 92 still needed, so this also proves that the climb stops at
        // 95%.
        StepFrames(200, Time.FixedDelta);
        Assert.Equal(("正在进入游戏.", 0.95f, "95%"), (_caption.Content, _bar.Value, _percent.Content));
    }

    [Fact]
    public void HeldForADevelopersToolItSaysSoOnTheBarAndInTheLog()
    {
        Bind();
        Step();

        Assert.Contains("develop", _caption.Content);
        Assert.Equal((0f, ""), (_bar.Value, _percent.Content));
        Assert.Contains("'http://localhost/'", Log.Expect("develop_upload_url").Text);
        // The start line must be missing from the log, which shows that the step is held and not
        // merely slow.
        Assert.False(Log.Contains("LoadingScript : start"));
        Assert.False(_loading.IsRegEvent);
    }

    [Fact]
    public void TheClimbingBarTakesBackItsOwnFigureAfterAnEventHasMovedIt()
    {
        Bind();
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, _loading.OnLoadingProgress);
        _loading.OnLoadingProgress(2, 100, "climbing");
        // Two steps reach the target of 2%; the other two show that the bar rests there.
        for (int step = 0; step < 4; step++)
            Step(Time.FixedDelta);
        Assert.Equal((0.02f, "2%"), (_bar.Value, _percent.Content));

        // The event writes 0.4 straight to the bar without changing the climb's own figure, so the
        // next fixed step writes 0.02 again.
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [0.4f, ""]);
        Assert.Equal(0.4f, _bar.Value);
        Step(Time.FixedDelta);
        Assert.Equal((0.02f, "2%"), (_bar.Value, _percent.Content));
    }

    [Theory]
    [InlineData(100, 100, 1f, "100%")]
    [InlineData(1, 3, 1f / 3, "33%")]
    public void AStillBarShowsTheShareAtOnce(int index, int maximum, float value, string text)
    {
        Bind();
        _loading.isProgressAnimation = false;
        _loading.OnLoadingProgress(index, maximum, "done");
        Assert.Equal((value, text), (_bar.Value, _percent.Content));
    }

    [Fact]
    public void TheBusDrivesTheTextTheBarAndTheManifestSteps()
    {
        Bind();
        _loading.isProgressAnimation = false;
        MsgDispatcher.AddEventListener(GlobalEventType.UILOADING_PROGRESS, _loading.OnLoadingProgress);
        MsgDispatcher.AddEventListener(GlobalEventType.ASSETBUNDLE_INIT, _loading.OnAssetBundleInitLoadingProgress);
        _loading.IsRegEvent = true;

        // A value of -1 with a text changes the caption and leaves the bar at 0; the next message
        // does the reverse, its empty text leaving "map" in place.
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [-1f, "map"]);
        Assert.Equal(("map", 0f), (_caption.Content, _bar.Value));
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [0.4f, ""]);
        Assert.Equal(("map", 0.4f), (_caption.Content, _bar.Value));

        // The manifest steps fill the bar only up to 70%, reached at 3 of 3. A count past the
        // maximum, 5 of 3, stays at 70%.
        MsgDispatcher.SendMessage(GlobalEventType.ASSETBUNDLE_INIT, [3, 3]);
        Assert.Equal(("正在进入游戏...", "70%"), (_caption.Content, _percent.Content));
        MsgDispatcher.SendMessage(GlobalEventType.ASSETBUNDLE_INIT, [5, 3]);
        Assert.Equal("70%", _percent.Content);

        // Once the component is disabled, messages must no longer reach the widgets, so caption
        // and bar keep their last values.
        _loading.Enabled = false;
        MsgDispatcher.SendMessage(GlobalEventType.UILOADING_PROGRESS, [0.9f, "gone"]);
        Assert.Equal(("正在进入游戏...", 0.7f), (_caption.Content, _bar.Value));
    }

    private void Bind() =>
        (_loading.m_LoadingText, _loading.m_LoadingProgress, _loading.m_ProgressValueText) = (_caption, _bar, _percent);
}
