/*
 * Checks switches that several owners share: the player's input, the main and map cameras, the
 * plates, the fog, touches over the interface and the floating texts' root. Stages, displays,
 * figures, action trees, scripts and rides take holds on them, and the tests end the holds in
 * differing orders to show that one owner's release leaves the others' holds standing. A running
 * tree keeps its hold against other trees and the scripts, while an ended tree's hold can be
 * released by either. Trees advance through Step and StepFrames, so the tests step before they
 * look.
 */
using ActionSystem;
using ActorSystem;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameLogic;
using GameState;
using SceneMap;
using SceneRender;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

// Switches that several parts of the game turn off and on: each part gives back only what it took.
public sealed class SharedSwitchTests : ActionTest
{
    private const string InputOff = "{'Node':'EnablePlayerInput','enableInput':false}";
    private const string InputOn = "{'Node':'EnablePlayerInput','enableInput':true}";

    /// <summary>
    /// The input outlives an engine run, so one that is already there is reused and a second is not
    /// added.
    /// </summary>
    private readonly PlayerInput _input = PlayerInput.hasInstance
        ? PlayerInput.Instance
        : new GameObject("input").AddComponent<PlayerInput>();

    private bool HasInput => _input.supportTouch;

    [Fact]
    public void ClosingADisplayUnderAStageLeavesTheInputOffUntilTheStageEnds()
    {
        // From here the stage holds the input, and the display takes and returns a hold of its own
        // on top.
        MovieStage stage = ShownStage();
        var display = new GameObject("display").AddComponent<UIActorScene>();
        display.DisableSceneCamera();
        display.EnableSceneCamera();
        Assert.False(HasInput);

        // Now the order is reversed: the display takes the input again and the stage goes first.
        display.DisableSceneCamera();
        stage.Fini();
        Assert.False(HasInput);

        // A display that goes while it covers the map gives the input back with it.
        GameObject.DestroyImmediate(display.GameObject);
        Assert.True(HasInput);
    }

    [Fact]
    public void TheScriptsAndATreeEachHoldTheInputOffForThemselves()
    {
        GameInterface.EnablePlayerInput(false);
        // Idle keeps the sequence from ending, so this is the hold of a running tree, which the
        // scripts' switch does not release.
        ActionManager tree = Run(Parent("Sequence", InputOff, Idle));
        Step();
        GameInterface.EnablePlayerInput(true);
        Assert.False(HasInput);

        // The same manager's next tree switches the input on, and with the scripts' hold already
        // returned nothing keeps it off.
        tree.SetRootAction(Define(InputOn));
        tree.EnableAction();
        Step();
        Assert.True(HasInput);
    }

    [Fact]
    public void ATreeThatEndsWithTheInputOffLeavesItForTheScriptsToSwitchBackOn()
    {
        // With no Idle after the switch the sequence ends, and its hold stays behind for the
        // scripts to release.
        ActionManager tree = Run(Parent("Sequence", InputOff));
        StepFrames(2);
        Assert.NotEqual(ActionStatus.Running, tree.CurrentActionStatus);
        Assert.False(HasInput);

        GameInterface.EnablePlayerInput(true);
        Assert.True(HasInput);
    }

    // A story ends with the input off, and a later tree on another creature switches it on; the story's manager may
    // have gone on to an idle tree meanwhile.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATreeThatEndedWithTheInputOffIsLetGoOfByALaterTreesOn(bool storyManagerRunsOn)
    {
        ActionManager story = Run(Parent("Sequence", InputOff));
        StepFrames(2);
        Assert.Equal(ActionStatus.Success, story.CurrentActionStatus);
        // The manager is running again, but on a tree that never took the input, so the old hold
        // must still count as an ended tree's.
        if (storyManagerRunsOn)
        {
            story.SetRootAction(Define(Idle));
            story.EnableAction();
        }
        Assert.False(HasInput);

        // A new creature has its own manager, so the release has to reach a hold taken through
        // another one.
        Run(Parent("Sequence", InputOn), NewCreature());
        StepFrames(2);
        Assert.True(HasInput);
    }

    [Fact]
    public void ARunningTreesHoldOutlastsAnotherTreesOn()
    {
        ActionManager entrance = Run(Parent("Sequence", InputOff, Idle));
        Step();
        // Neither another tree's switch nor the scripts' may release a hold whose tree still runs.
        Run(Parent("Sequence", InputOn), NewCreature());
        StepFrames(2);
        GameInterface.EnablePlayerInput(true);
        Assert.False(HasInput);

        entrance.DisableAction();
        // Once the entrance is disabled its hold is no longer protected, and the same switch that
        // failed above leaves the input on.
        Run(Parent("Sequence", InputOn), NewCreature());
        StepFrames(2);
        Assert.True(HasInput);
    }

    [Fact]
    public void TheScriptsSwitchTheInputBackOnAfterAStoryThoughItsManagerHasStartedAnotherTree()
    {
        ActionManager manager = Run(Parent("Sequence", InputOff));
        StepFrames(2);
        // The new tree never touches the input; a check of the manager's status alone would take
        // the old hold for a running tree's.
        manager.SetRootAction(Define(Parent("Sequence", Idle)));
        manager.EnableAction();
        Step();
        Assert.Equal(ActionStatus.Running, manager.CurrentActionStatus);

        GameInterface.EnablePlayerInput(true);
        Assert.True(HasInput);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACreatureDestroyedMidTreeEndsTheTreeAndGivesTheInputBack(bool treeSwitchesBack)
    {
        Creature creature = NewCreature();
        // Idle keeps the tree from reaching InputOn in the first case, so the destruction must
        // return the input in both.
        Run(
            treeSwitchesBack ? Parent("Sequence", InputOff, Idle, InputOn) : Parent("Sequence", InputOff, Idle),
            creature
        );
        StepFrames(2);
        Assert.False(HasInput);

        GameObject.DestroyImmediate(creature.GameObject);
        Assert.True(HasInput);
    }

    [Fact]
    public void AStageThatIsDestroyedGivesBackWhatItHeld()
    {
        var plates = new GameObject("plates").AddComponent<HUDCanvas>();
        MovieStage stage = ShownStage();
        Assert.False(HasInput || plates.GameObject.ActiveSelf);

        // Destroyed without Fini, so the return has to come from the destruction itself.
        GameObject.DestroyImmediate(stage.GameObject);
        Assert.True(HasInput && plates.GameObject.ActiveSelf);
        Assert.True(GameObject.Find("main camera")!.GetComponent<Camera>()!.Enabled);
    }

    [Fact]
    public void AMapThatFinishesLoadingUnderAStageKeepsThePlatesHidden()
    {
        var plates = new GameObject("plates").AddComponent<HUDCanvas>();
        var modes = new GameObject("modes").AddComponent<GameModeManager>();
        MovieStage stage = ShownStage();
        // The end of a load would show the plates again; under a stage that has to wait for Fini.
        modes.OnSceneLoadStart();
        modes.OnSceneLoadFinish();
        Assert.False(plates.GameObject.ActiveSelf);

        stage.Fini();
        Assert.True(plates.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMapCameraSwitchedBackOnUnderAFigureStaysOffUntilTheFigureGivesTheSceneBack()
    {
        MapCameraTests.CreateRig();
        var figure = new GameObject("figure").AddComponent<UIActor>();
        figure.DisableSceneCamera();
        // Off and on again under the figure: the request is kept in mEnableCamera, but the camera
        // appears only when the figure closes.
        MapManager.Instance.EnableMapCamera(false, DisableReason.DontCare);
        MapManager.Instance.EnableMapCamera(true, DisableReason.DontCare);
        Assert.False(GameFrame.hasMapCamera || HasInput);

        figure.EnableSceneCamera();
        Assert.True(GameFrame.hasMapCamera && HasInput && MapManager.Instance.mEnableCamera);
    }

    [Fact]
    public void OfTwoFiguresThatCoverTheMapTheFirstToCloseLeavesTheMapCameraOffUnderTheOther()
    {
        MapCameraTests.CreateRig();
        var first = new GameObject("first").AddComponent<UIActor>();
        var second = new GameObject("second").AddComponent<UIActor>();
        first.DisableSceneCamera();
        second.DisableSceneCamera();
        // A plain on/off flag would turn the camera on here; the second figure's hold must keep it
        // off.
        first.EnableSceneCamera();
        Assert.False(GameFrame.hasMapCamera || HasInput);

        second.EnableSceneCamera();
        Assert.True(GameFrame.hasMapCamera && HasInput);
    }

    [Fact]
    public void AFigureDestroyedWhileItKeepsTheSceneOffGivesBackTheCameraTheInputAndTheFog()
    {
        MapCameraTests.CreateRig();
        RenderSettings.Fog = true;
        var figure = new GameObject("figure").AddComponent<UIActor>();
        figure.DisableSceneCamera();
        Assert.False(GameFrame.hasMapCamera || HasInput || RenderSettings.Fog);

        figure.DestroySelf();
        Assert.True(GameFrame.hasMapCamera && HasInput && RenderSettings.Fog);

        // A figure that had given the scene back leaves the fog as the map has it since.
        RenderSettings.Fog = false;
        // This figure returns its hold before it is destroyed, so its destruction must not touch
        // the fog a second time.
        var shown = new GameObject("shown").AddComponent<UIActor>();
        shown.DisableSceneCamera();
        shown.EnableSceneCamera();
        shown.DestroySelf();
        Assert.False(RenderSettings.Fog);
    }

    [Fact]
    public void AMapThatFinishesUnderAFigureGetsItsCameraBackWhenTheFigureGivesTheSceneBack()
    {
        MapCameraTests.CreateRig();
        var figure = new GameObject("figure").AddComponent<UIActor>();
        figure.DisableSceneCamera();
        // Switches the map camera on as a finished map does; the rig has no area trigger manager,
        // which is what the expected log line reports.
        MapManager.Instance.ActiveMapCamera();
        Log.Expect("请为MapResInfoNode配置区域触发器管理器");
        Assert.False(GameFrame.hasMapCamera);

        figure.EnableSceneCamera();
        Assert.True(GameFrame.hasMapCamera && MapManager.Instance.mEnableCamera);
    }

    [Fact]
    public void TouchesOverTheInterfaceCountWhileAnyStageInAWindowAsksForThem()
    {
        MovieStage first = new GameObject("first").AddComponent<MovieStage>();
        MovieStage second = new GameObject("second").AddComponent<MovieStage>();
        first.EnableTouch(isUIModel: true);
        second.EnableTouch(isUIModel: true);
        // The second stage still asks, so the first one's release must not make touches over the
        // interface ignored again.
        first.DisbaleTouch();
        Assert.False(Gestures.IgnoreTouchesOverUI);

        second.DisbaleTouch();
        Assert.True(Gestures.IgnoreTouchesOverUI);
    }

    [Fact]
    public void OfTwoStagesOpenAtOnceTheFirstToEndLeavesTheMainCameraOffUnderTheOther()
    {
        MovieStage first = ShownStage();
        // Built by hand, as another ShownStage would add a second camera root and a second "main
        // camera".
        var second = new GameObject("second").AddComponent<MovieStage>();
        second.Init();
        Camera main = GameObject.Find("main camera")!.GetComponent<Camera>()!;
        first.Fini();
        Assert.False(main.Enabled || HasInput);

        second.Fini();
        Assert.True(main.Enabled && HasInput);
    }

    // The floating texts' stage root is on the canvas of the latest stage: whichever ends first, the root is then on the
    // canvas of the one left, and a text flying on the canvas that goes is kept.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OfTwoStagesOpenAtOnceTheFloatingTextsGoToTheOneLeft(bool firstEndsFirst)
    {
        EngineObject.Instantiate(
            TestPackage.Template(
                """{ "CSGUIManager": { "UICanvas": ["./Windows"] }, "/Windows": { "RectTransform": {} } }"""
            )
        );
        var texts = new GameObject("Texts").AddComponent<CSGUI.CSGUIHUDTextCanvas>();
        MovieStage first = CanvasStage("first");
        MovieStage second = CanvasStage("second");
        (MovieStage ending, MovieStage left) = firstEndsFirst ? (first, second) : (second, first);
        // The text goes on the second stage's canvas, where the root is while both stages are
        // open.
        CSGUI.CSGUIHUDController flying = Text(second);

        ending.KillSelf();
        // ClearHUD disables the texts under the root it is given. The probe sits on the remaining
        // stage's canvas, so it is disabled only if StageTextRoot has moved there; left on the
        // ended canvas, the root would miss it.
        CSGUI.CSGUIHUDController probe = Text(left);
        texts.ClearHUD(MovieStage.StageTextRoot);
        // When the second stage ends, its canvas goes with it, and the text survives only if it
        // was moved off first.
        Assert.True(flying.IsAlive());
        Assert.False(probe.Enabled);

        // Sets the canvas before Init and makes it a child of the stage, so that it goes when the
        // stage does.
        static MovieStage CanvasStage(string name)
        {
            var stage = new GameObject(name).AddComponent<MovieStage>();
            stage.mCanvas = new GameObject($"{name} canvas").AddComponent<CorvidEngine.UI.Canvas>();
            stage.mCanvas.Transform.SetParent(stage.Transform, keepWorldPose: false);
            stage.CanvasIndex = 0;
            stage.Init();
            return stage;
        }

        static CSGUI.CSGUIHUDController Text(MovieStage stage)
        {
            var text = new GameObject("text").AddComponent<CSGUI.CSGUIHUDController>();
            text.Transform.SetParent(stage.mCanvas!.Transform, keepWorldPose: false);
            return text;
        }
    }

    // A ride forces the fog on and a 3D display off; whichever ends first, the other's stays, and the last gives back
    // the map's own.
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ARideAndAFigureGiveTheFogBackInWhateverOrderTheyEnd(bool mapFog, bool rideEndsFirst)
    {
        RenderSettings.Fog = mapFog;
        var vehicle = new GameObject("vehicle");
        vehicle.AddComponent<CorvidEngine.Animation.ClipPlayer>();
        Train train = vehicle.AddComponent<Train>();
        var figure = new GameObject("figure").AddComponent<UIActor>();
        figure.DisableSceneCamera();
        // The ride takes its hold after the figure, and the later hold wins: the fog is on.
        train.GetOn(new GameObject("rider").AddComponent<Creature>());
        Assert.True(RenderSettings.Fog);

        if (rideEndsFirst)
        {
            // With the ride gone the figure's hold shows, even when the map's fog is on.
            train.GetOff();
            Assert.False(RenderSettings.Fog);
            figure.EnableSceneCamera();
        }
        else
        {
            figure.EnableSceneCamera();
            Assert.True(RenderSettings.Fog);
            train.GetOff();
        }
        Assert.Equal(mapFog, RenderSettings.Fog);
    }

    // A figure holds the fog off while the map's own fog is set, to the value the figure forces or the other; when the
    // figure closes, what was set is what shows, whoever set it.
    [Theory]
    [InlineData("scene", false)]
    [InlineData("scene", true)]
    [InlineData("map settings", false)]
    [InlineData("map settings", true)]
    [InlineData("script", false)]
    [InlineData("script", true)]
    [InlineData("fog override", false)]
    [InlineData("fog override", true)]
    public void TheMapsFogSetUnderAFigureIsTheOneItGivesBack(string writer, bool fog)
    {
        // Starts from the opposite of the value to be written, so giving back the old fog would
        // fail the last check.
        RenderSettings.Fog = !fog;
        var figure = new GameObject("figure").AddComponent<UIActor>();
        figure.DisableSceneCamera();
        switch (writer)
        {
            case "scene":
                var lighting = new GameObject("next map").AddComponent<SceneLighting>();
                lighting.Fog = fog;
                lighting.Apply();
                // The new map's scene sets the fog itself, and the figure covers that map as well once it has loaded.
                figure.OnMessageMapLoadFinish(null);
                break;
            case "map settings":
                var settings = new GameObject("map").AddComponent<TerraSupport.TerraMapSettings>();
                settings.fogSettings = new TerraSupport.TerraMapSettings.TerraFogSettings { fog = fog };
                settings.ResetFogSettings();
                break;
            case "script":
                UIActorScene.SetSceneFogActive(fog);
                break;
            default:
                var scene = new GameObject("override");
                // The object is inactive while the component is added and set, so enableFog has
                // its value when SetActive(true) wakes the component.
                scene.SetActive(false);
                scene.AddComponent<RuntimeRenderSettings>().enableFog = fog;
                scene.SetActive(true);
                break;
        }
        Assert.False(RenderSettings.Fog);

        figure.EnableSceneCamera();
        Assert.Equal(fog, RenderSettings.Fog);
    }

    // Holds whose owners never gave them back end with the run of the engine, so the next run starts with none.
    [Fact]
    public void HoldsLeftAtTheEndOfARunAreGoneInTheNext()
    {
        object rider = new();
        FogLoans.Force(rider, true);
        // A stage whose end no longer gives the main camera back; the input, which outlives the run, it gives back here.
        MovieStage left = ShownStage();
        left.IsInitialized = false;
        PlayerInput.Switch(left, true);

        Engine.Stop();
        Engine.Start(Clock);
        Assert.False(FogLoans.IsHeldBy(rider));
        // A hold on the main camera left from the last run would keep the camera off after this
        // stage ends.
        MovieStage stage = ShownStage();
        stage.Fini();
        Assert.True(GameObject.Find("main camera")!.GetComponent<Camera>()!.Enabled);
    }

    // A stage that holds the screen from under the map's main camera.
    private static MovieStage ShownStage()
    {
        // The tagged root and its camera come before Init, so the stage has a main camera to
        // switch off.
        var root = new GameObject("camera root") { Tag = "MainCameraRoot" };
        new GameObject("main camera").AddComponent<Camera>().Transform.SetParent(root.Transform);
        var stage = new GameObject("stage").AddComponent<MovieStage>();
        stage.Init();
        return stage;
    }
}
