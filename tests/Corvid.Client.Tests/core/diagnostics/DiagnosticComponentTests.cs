/*
 * Checks a set of small debugging components: the tool pages with their buttons, the log and
 * latency displays, the ground event file, and the tween settings of the tool scene. Most tests
 * build the component on a bare object, press its buttons or run a step, and read the resulting
 * text, colour or active state. Several of the things touched are static, such as the log switch,
 * the ping time and the tween settings, so the order of the calls matters. The pages that hide
 * objects must remember what they hid in order to show just that again.
 */
using System.Text.Json;
using CorvidEngine.Particles;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameCore;
using GameLogic;
using TriggerSystem;

namespace Corvid.Client.Tests;

public sealed class DiagnosticComponentTests : ClientTest
{
    /// <summary>
    /// Puts the page on an object of its own and calls Init with a new manager, which has to happen
    /// before a test presses the page's buttons.
    /// </summary>
    private static T Page<T>()
        where T : AbstractActorCanvas
    {
        T page = new GameObject(typeof(T).Name).AddComponent<T>();
        page.Init(new GameObject("Panel").AddComponent<ActorCloneUIManager>());
        return page;
    }

    [Fact]
    public void GroundEventsAreWrittenUnderTheirKeysAndReadBack()
    {
        var events = new GroundEventConfing();
        events.FogEffects.Add(
            new()
            {
                ID = 1,
                fogColor_r = 0.5f,
                endDistance = 40f,
            }
        );
        events.CameraEffects.Add(
            new()
            {
                ID = 2,
                effectID = 9,
                pos = new()
                {
                    x = 1f,
                    y = 2f,
                    z = 3f,
                },
            }
        );
        events.RunEffects.Add(new() { ID = 3, effectIds = [4, 5] });
        events.Voices.Add(new() { ID = 6, effectID = 7 });
        string path = Folder.PathOf("ground.json");
        events.WriteToJson(path);

        using JsonDocument written = JsonDocument.Parse(File.ReadAllText(path));
        // The background music and sound lists were left empty, yet their keys are written too.
        // The order of the keys is part of the check.
        Assert.Equal(
            [
                "_Ground_FogEffectConfig",
                "_Ground_CameraEffectConfig",
                "_Ground_RunEffectConfig",
                "_Ground_EnvirBGMEffectConfig",
                "_Ground_EnvirSoundEffectConfig",
                "_Ground_EnvirVoiceEffectConfig",
            ],
            written.RootElement.EnumerateObject().Select(key => key.Name)
        );
        Assert.Equal(
            3f,
            written
                .RootElement.GetProperty("_Ground_CameraEffectConfig")[0]
                .GetProperty("pos")
                .GetProperty("z")
                .GetSingle()
        );
        GroundEventConfing read = GroundEventConfing.ReadFromJson(File.ReadAllText(path))!;
        Assert.Equal([4, 5], read.RunEffects[0].effectIds);
        Assert.Equal((7, 40f), (read.Voices[0].effectID, read.FogEffects[0].endDistance));
    }

    [Fact]
    public void ANodeLogsItsPathFromTheRoot()
    {
        Log.Allow("节点路径");
        var root = new GameObject("Root");
        var child = new GameObject("Panel");
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        string? logged = null;
        // The listener is attached before the component is added, because the path is logged
        // during AddComponent, with no step in between. The ??= keeps the first error and passes
        // over entries of other kinds.
        EngineLog.Received += entry => logged ??= entry.Kind == LogKind.Error ? entry.Text : null;
        child.AddComponent<DebugNodePath>();
        Assert.Equal("“Panel”节点路径：Root/Panel", logged);
    }

    [Fact]
    public void ThePoolPageTellsThePoolThePlayerFightsOrNot()
    {
        List<(object?, object?)> heard = [];
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PLAYER_STATE_CHANGE, args => heard.Add((args![0], args[1])));
        SpawnPoolCanvas page = Page<SpawnPoolCanvas>();

        page.hideBtn.Click();
        Assert.Equal(("当前池是长时间回收", Color.Red), (page.shieldText.Content, page.shieldText.Color));
        page.showBtn.Click();
        Assert.Equal(("当前池是正常时间回收", Color.White), (page.shieldText.Content, page.shieldText.Color));
        // The two values are the new and the old state in the order the buttons send them: hide
        // moves from 0 to 32, and show moves back from 32 to 0.
        Assert.Equal([(32u, 0u), (0u, 32u)], heard);
    }

    [Fact]
    public void TheUIPageChangesItsTextOnlyWhenTheShieldWorked()
    {
        UIShieldCanvas page = Page<UIShieldCanvas>();
        page.hideBtn.Click();
        page.hideAllBtn.Click();
        // With no mask manager in the scene the buttons have nothing to act on, so the text must
        // not claim that the UI was hidden.
        Assert.Equal("", page.shieldText.Content);

        new GameObject("Masks").AddComponent<CSGUI.CSGUIMaskManager>();
        page.hideAllBtn.Click();
        Assert.Equal((" 全部UI已被屏蔽", Color.Red), (page.shieldText.Content, page.shieldText.Color));
        page.showAllBtn.Click();
        Assert.Equal(("UI正常显示", Color.White), (page.shieldText.Content, page.shieldText.Color));
    }

    [Fact]
    public void TheParticlePageSwitchesThePlayingSystemsAndTheirPrewarming()
    {
        ParticleSystem playing = new GameObject("Sparks").AddComponent<ParticleSystem>();
        playing.Prewarm = true;
        ParticleSystem idle = new GameObject("Idle").AddComponent<ParticleSystem>();
        idle.GameObject.SetActive(false);
        SceneAssetManagerCanvas page = Page<SceneAssetManagerCanvas>();

        // Pre-warming is taken off before hiding and given back after showing, since the page
        // looks for systems that are active. The idle system was inactive from the start, so it
        // must be neither switched on by the show button nor given pre-warming.
        page.movePreBtn.Click();
        page.hideBtn.Click();
        Assert.Equal(
            (false, false, false),
            (playing.Prewarm, playing.GameObject.ActiveSelf, idle.GameObject.ActiveSelf)
        );
        page.showBtn.Click();
        page.addPreBtn.Click();
        Assert.Equal((true, true, false), (playing.Prewarm, playing.GameObject.ActiveSelf, idle.GameObject.ActiveSelf));
        Assert.False(idle.Prewarm);

        // Hiding twice keeps what the first press hid, together with what has started playing since.
        page.hideBtn.Click();
        ParticleSystem later = new GameObject("Later").AddComponent<ParticleSystem>();
        page.hideBtn.Click();
        Assert.False(later.GameObject.ActiveSelf);
        page.showBtn.Click();
        Assert.Equal(
            (true, true, false),
            (playing.GameObject.ActiveSelf, later.GameObject.ActiveSelf, idle.GameObject.ActiveSelf)
        );

        // So does switching pre-warming off again after a hide: the hidden system gets it back all the same.
        later.Prewarm = true;
        // Here the first system and the later one lose pre-warming while visible, are hidden, and
        // the button is pressed again with both out of sight. That second press must add to what
        // is remembered and not replace it.
        page.movePreBtn.Click();
        page.hideBtn.Click();
        page.movePreBtn.Click();
        page.showBtn.Click();
        page.addPreBtn.Click();
        Assert.Equal((true, true), (playing.Prewarm, later.Prewarm));
    }

    [Fact]
    public void TheRenderPageHidesTheMapsOwnSceneryAndGivesItBack()
    {
        var scenery = new GameObject("ThisMapOnly");
        RenderCanvas page = Page<RenderCanvas>();
        // Showing before anything was hidden must do no harm. The page then finds the scenery by
        // itself and keeps it in mScene.
        page.showSceneBtn.Click();
        page.hideSceneBtn.Click();
        Assert.Equal((false, scenery), (scenery.ActiveSelf, page.mScene));
        page.showSceneBtn.Click();
        Assert.True(scenery.ActiveSelf);

        // A second press finds no scenery to hide, and must not forget what the first one hid.
        page.hideSceneBtn.Click();
        page.hideSceneBtn.Click();
        page.showSceneBtn.Click();
        Assert.True(scenery.ActiveSelf);
    }

    [Fact]
    public void TheCollectPageSaysWhenItIsDone()
    {
        CollectResourceCanvas page = Page<CollectResourceCanvas>();
        page.gcButton.Click();
        Assert.Equal("GC完成.", page.tipText.Content);
        page.unusedAssetsButton.Click();
        // Unloading unused assets finishes only in a later step, while the collection above
        // reports as soon as its button is pressed.
        Step();
        Assert.Equal("回收不用资源完成.", page.tipText.Content);
    }

    [Fact]
    public void DevelopmentObjectsShowOnlyInTheirKindOfBuild()
    {
        var shown = new GameObject("Shown");
        var other = new GameObject("Other");
        ReleaseDebugUICtrl usual = new GameObject().AddComponent<ReleaseDebugUICtrl>();
        usual.UIList = [shown];
        ReleaseDebugUICtrl reversed = new GameObject().AddComponent<ReleaseDebugUICtrl>();
        (reversed.UIList, reversed.isReleaseHide) = ([other], false);
        Step();
        Assert.Equal(
            (ReleaseDebugUICtrl.IsDebugBuild, !ReleaseDebugUICtrl.IsDebugBuild),
            (shown.ActiveSelf, other.ActiveSelf)
        );
    }

    /// <summary>
    /// The shown delay is kept between 1 and 400: 0 reads 1ms and 1000 reads 400ms. The cases 29
    /// and 30 sit on either side of the change from green to white, and 399 is still white.
    /// </summary>
    [Theory]
    [InlineData(0u, "1ms", "Green")]
    [InlineData(29u, "29ms", "Green")]
    [InlineData(30u, "30ms", "White")]
    [InlineData(399u, "399ms", "White")]
    [InlineData(1000u, "400ms", "Red")]
    public void TheLatencyLabelColoursTheReplyDelay(uint ping, string text, string colour)
    {
        Text label = new GameObject("Ping").AddComponent<Text>();
        new GameObject("Latency").AddComponent<PingUI>().ping = label;
        Step();
        Assert.Equal("1ms", label.Content);

        GameInterface.PingTime = ping;
        // The label follows the event at once, with no step in between. The ping time has to be
        // set first, because the message carries no value.
        MsgDispatcher.SendMessage(GlobalEventType.EVT_PING_CHANGE, null);
        Color expected = colour switch
        {
            "Green" => Color.Green,
            "White" => Color.White,
            _ => Color.Red,
        };
        Assert.Equal((text, expected), (label.Content, label.Color));
    }

    [Fact]
    public void TheGridEventCountIsShownAndTheTweensAreSetUpForTheToolScene()
    {
        Text count = new GameObject("Count").AddComponent<Text>();
        new GameObject("Grid").AddComponent<GridEventInfo>().mText = count;
        GridEventSystem.ActiveEvents = 3;
        Step();
        Assert.Equal("3", count.Content);
        // Adding GridEventInfo changes the tween settings for the whole program, turning safe mode
        // off and error logging on.
        Assert.Equal((false, true), (Tweens.SafeMode, Tweens.LogErrors));

        GridEventSystem.ActiveEvents = 0;
        // The count is read again in a later step, and zero is written out as 0, not left blank.
        Step();
        Assert.Equal("0", count.Content);
    }

    [Fact]
    public void ATweenThatABarStillHoldsIsNotHandedToAnotherInAToolScene()
    {
        new GameObject("Grid").AddComponent<GridEventInfo>();
        Step();
        CSGUIProgressbar first = FadingBar(),
            second = FadingBar();

        // Stopped from outside, the first bar's fade dies while the bar still holds it.
        first.Fade(eFading.eOut, 1f, 0f, 0f);
        Tweens.Kill(first.AlphaController);
        Step();
        second.Fade(eFading.eOut, 0.1f, 0f, 0f);
        // Starting a new fade makes the first bar give up the tween it still holds. Had that dead
        // tween been reused for the second bar, the second fade would be stopped here, and its
        // scale would not reach zero.
        first.Fade(eFading.eIn, 1f, 0f, 1f);
        StepFrames(10);
        Assert.Equal(Vector3.Zero, second.Transform.LocalScale);

        // A tween marked as recyclable is the exception: its duration is 0, so it is over within
        // two frames, and the next request gets the same object back.
        Tween marked = Tweens.Value(0f, 1f, 0f, _ => { }).SetRecyclable();
        StepFrames(2);
        Assert.Same(marked, Tweens.Value(0f, 1f, 1f, _ => { }));
    }

    private static CSGUIProgressbar FadingBar()
    {
        var bar = new GameObject("Bar").AddComponent<CSGUIProgressbar>();
        // The canvas group sits on the bar's own object, and a test can also use it to kill the
        // bar's tween from outside.
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        return bar;
    }

    [Fact]
    public void ToolComponentsSwitchTheLogAndSayWhatTheyCannotDo()
    {
        Log.Allow("SESceneCameraRecorder");
        DebugConfig quiet = new GameObject("Debug").AddComponent<DebugConfig>();
        Assert.True(EngineLog.Enabled);
        var muted = new GameObject("Muted");
        // The object is inactive while the component is added, so disableLog is already set when
        // activation wakes it. On an active object it would wake before the assignment.
        muted.SetActive(false);
        muted.AddComponent<DebugConfig>().disableLog = true;
        muted.SetActive(true);
        Assert.False(EngineLog.Enabled);
        Assert.NotSame(quiet, DebugConfig.Instance);
        // The switch applies to the whole log, and the checks below need entries to come through
        // again.
        EngineLog.Enabled = true;

        string? logged = null;
        EngineLog.Received += entry => logged ??= entry.Kind == LogKind.Error ? entry.Text : null;
        new GameObject("Recorder").AddComponent<SESceneCameraRecorder>();
        Assert.Equal("SESceneCameraRecorder is for editor only name:Recorder", logged);

        // With no map loaded there is no way anywhere.
        RawDataDisplayer paths = new GameObject("Paths").AddComponent<RawDataDisplayer>();
        (paths.srcPos, paths.endPos) = (new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 4f));
        string? answer = null;
        // Picks the first entry with the word to between spaces, so that unrelated log lines are
        // not taken for the answer.
        EngineLog.Received += entry =>
            answer ??= entry.Text.Contains(" to ", StringComparison.Ordinal) ? entry.Text : null;
        paths.TestFindPath();
        Assert.Equal("(1.00, 0.00, 2.00) to (3.00, 0.00, 4.00) is False", answer);
    }
}
