/*
 * Drives battle stages from end to end: scene loading, scripted battles played by two sides, jumps
 * to the result, gestures, cameras and behaviour trees. Battle tests load the stage, hand it to
 * the script engine as \"stage\" and collect what the playback and completion listeners hear in
 * the script variable \"heard\". Frames move only through Step, StepUntil and Pass, so whatever a
 * test reads before one of them happened within the call itself. Tree tests use a separate stage
 * that is instantiated from a template once the behaviour trees have loaded.
 */
using System.Reflection;
using ActionSystem;
using ConfigData;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameLogic;
using Loaders;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class StageTests : CombatTest
{
    /// <summary>
    /// The bystander has no MovieActor and is absent from the Actors list below, so it serves as a
    /// creature the stage does not command.
    /// </summary>
    private const string Cast = """
        "/Platform": {
          "/a": { "MovieCreature": {}, "ActionManager": {}, "MovieActor": {} },
          "/b": { "position": [0, 0, 2], "MovieCreature": {}, "ActionManager": {}, "MovieActor": {} },
          "/bystander": { "position": [0, 0, 4], "MovieCreature": {} }
        }
        """;
    private const string Fields = """{ "Actors": ["./Platform/a", "./Platform/b"], "ActorPlane": "./Platform" }""";

    private readonly MovieStageScene _scene;
    /// <summary>
    /// Callbacks add different amounts, so the sum tells which of them ran, and in what state, as
    /// well as how often.
    /// </summary>
    private int _loads;

    /// <summary>
    /// The base constructor gets the content before the scene is created. Both trees only wait for
    /// 9 s, longer than any test here lets pass, so they do not end by themselves, and each
    /// variable a test reads back is declared here.
    /// </summary>
    public StageTests()
        : base(
            ("packages/stage.template.json", $$"""{ "MovieAnimationStage": {{Fields}}, {{Cast}} }"""),
            ("packages/hills.template.json", """{ "Camera": {} }"""),
            (
                "packages/behavior.ab/brief.tree.json",
                """
                { "Root": { "Task": "Wait", "Seconds": 9 }, "Variables": {
                  "#COUNT": { "Type": "int" }, "#BRANCH1": { "Type": "int" }, "#ACTION_TIME": { "Type": "float" },
                  "#TARGET": { "Type": "GameObject" }, "N2": { "Type": "int" }, "S1": { "Type": "string" },
                  "N1": { "Type": "int" }, "N3": { "Type": "int" }, "N5": { "Type": "int" }, "S2": { "Type": "string" },
                  "#SPOT": { "Type": "Vector3" } } }
                """
            ),
            (
                "packages/behavior.ab/attack.tree.json",
                """
                { "Root": { "Task": "Wait", "Seconds": 9 }, "Variables": {
                  "#ANIM0": { "Type": "int" }, "#EFF0": { "Type": "int" }, "#DELAY0": { "Type": "float" } } }
                """
            )
        ) => _scene = MovieStageScene.Create(Vector3.Zero, Vector3.Zero);

    /// <summary>
    /// Looked up at each use, so it follows a reload; before the first load has finished there is
    /// no stage to return.
    /// </summary>
    private MovieAnimationStage Stage => _scene.GetMovieAnimationStage()!;

    [Fact]
    public void BothPartsAreShownBeforeTheCallbackAndAFailedOneIsMissingThenAndAskedForAgain()
    {
        Log.Allow("gone.ab");
        for (int attempt = 1; attempt <= 2; attempt++)
        {
            // An inactive stage adds 9 instead of 1, which breaks the equality below. The failure
            // count has to grow with each attempt: a remembered failure would leave it at 1.
            _scene.Load("gone.ab", "stage.ab", () => _loads += Stage.GameObject.ActiveInHierarchy ? 1 : 9);
            StepUntil(() => _loads >= attempt);
            int failures = Log.Entries.Count(entry => entry.Text.Contains("stage part"));
            Assert.Equal((attempt, attempt, 1), (_loads, failures, _scene.Transform.ChildCount));
        }
        _loads = 0;

        _scene.Load("hills.ab", "stage.ab", () =>
            _loads += Stage.GameObject.ActiveInHierarchy && Stage.StageCamera!.GameObject.ActiveInHierarchy ? 1 : 9
        );
        StepUntil(() => _loads > 0);
        // Neither call is followed by a step, so both callbacks must come at once: one because the
        // same parts are already there, the other because empty names only clear the scene.
        _scene.Load("hills.ab", "stage.ab", () => _loads++);
        _scene.Load("", "", () => _loads++);
        Assert.Equal((3, 0), (_loads, _scene.Transform.ChildCount));
    }

    [Fact]
    public void EveryCallerOfALoadStillOnItsWayIsCalledBackOnce()
    {
        _scene.Load("", "stage.ab", () => _loads++);
        _scene.Load("", "stage.ab", () => _loads += 10);
        StepUntil(() => _loads > 0);
        // The extra frames would let a second round of callbacks show up; 1 + 10 = 11 is the sum
        // when each ran once.
        Pass(0.1f);
        Assert.Equal(11, _loads);
    }

    [Fact]
    public void TheSidesPlayTheirRowsInTimeAndTheLoserDiesLast()
    {
        // The rows of a last 0.1 + 0.3 + 0.1 s, so its damage falls at 0, 0.1 and 0.4 s. The last
        // row of b is due at 0.3 s, before a has finished.
        Schedule();
        Run("stage:RunBattleAnimation()");
        Assert.Equal("a>b:100 b>a:7 ", Show("heard"));
        Pass(0.2f);
        Assert.Equal("a>b:100 b>a:7 a>b:250 ", Show("heard"));
        Assert.True(Stage.Actors[1].GetComponent<ActionManager>().IsAlive());

        Pass(1f);
        Assert.Equal("a>b:100 b>a:7 a>b:250 a>b:50 done ", Show("heard"));
        Assert.False(Stage.Actors[1].GetComponent<ActionManager>().IsAlive());
    }

    [Fact]
    public void AJumpSumsEachSideAndSettlesOnce()
    {
        Schedule();
        // The damage of a is heard as one sum, 100 + 250 + 50 = 400, and that of b as 7. The
        // second jump must add neither sums nor another \"done\".
        Run("stage:JumpMovie(); stage:JumpMovie()");
        Pass(1f);
        Assert.Equal("a>b:400 b>a:7 done ", Show("heard"));
        Assert.Contains("at least 7", ErrorOf("stage:ScheduleInput({ { 'a', 'b', 1 } }, 2, 1)"));
    }

    [Fact]
    public void AJumpOverRowsWithoutDamageSettlesTheDamageOfEveryOtherRowOnBothSides()
    {
        // The row without damage stands between two damage rows for a and at the end for b. The
        // sum must pass over it rather than stop there: 100 + 250 = 350 and 7 + 5 = 12.
        Schedule(
            """
            { 'a', 'b', 1, 1, 0, 0, 0, { 0, 100 } }, { 'b', 'a', 1, 10, 0, 0, 0, { 0, 7 } },
            { 'a', '', 0, 1, 1, 1, 0 }, { 'b', 'a', 1, 10, 0, 0, 0, { 0, 5 } },
            { 'a', 'b', 1, 10, 0, 0, 0, { 1, 250 } }, { 'b', '', 0, 1, 1, 1, 0 },
            """
        );
        Run("stage:JumpMovie()");
        Pass(1f);
        Assert.Equal(("a>b:350 b>a:12 done ", true), (Show("heard"), Stage.isAccount));
    }

    [Fact]
    public void AJumpSettlesThoughThePlaybackScriptFailsOnEveryRow()
    {
        Schedule();
        // A second listener, which fails, joins the one that records the rows.
        Run("stage:BindOnPlayback(function() error('the playback script broke') end); stage:JumpMovie()");
        Pass(1f);
        Assert.Equal(("a>b:400 b>a:7 done ", true), (Show("heard"), Stage.isAccount));
        Log.Expect("the playback script broke");
        // The failure has to be logged as a script error; an entry of kind Exception would mean
        // that it had got out of the listener call.
        Assert.DoesNotContain(Log.Entries, entry =>
            entry.Kind == LogKind.Exception && entry.Text.Contains("the playback script broke")
        );
    }

    [Fact]
    public void ScriptsThatFailInTheirOwnWaysAreEachLogged()
    {
        Schedule();
        Run(
            """
            stage:BindOnPlayback(function() error('the first playback broke') end)
            stage:BindOnPlayback(function() error('the second playback broke') end)
            stage:BindBattleComplete(function() error('the first ending broke') end)
            stage:BindBattleComplete(function() error('the second ending broke') end)
            stage:JumpMovie()
            """
        );
        Pass(1f);
        Assert.Equal("a>b:400 b>a:7 done ", Show("heard"));
        // Four different messages show that a failing listener neither keeps the next one from
        // running nor hides its error, and the recording listener is still heard.
        foreach (string broke in (string[])["first playback", "second playback", "first ending", "second ending"])
            Log.Expect($"the {broke} broke");
    }

    [Fact]
    public void AValueThatIsNoNumberWhereARowWantsOneIsAnErrorToTheScript()
    {
        Schedule();
        foreach (
            string row in (string[])
                [
                    "{ 'a', 'b', true, 1, 0, 0, 0 }",
                    "{ 'a', 'b', 1, false, 0, 0, 0 }",
                    "{ 'a', 'b', 1, 1, 0, true, 0 }",
                    "{ 'a', 'b', 1, 1, 0, 0, 'slow' }",
                    "{ 'a', 'b', 1, 1, 0, 0, 0, { 0, 1 }, { 1, true, 3 } }",
                ]
        )
            Assert.Contains("not a number", ErrorOf($"stage:ScheduleInput({{ {row} }}, 2, 1)"));

        // A number written as text still reads as one.
        Run("stage:ScheduleInput({ { 'a', 'b', '1', 1, 0, 0, 0 } }, 2, 1)");
        // Schedule queued three rows for a, and this call adds one. ScheduleInput therefore
        // appends, and the calls that failed left nothing in the queue.
        Assert.Equal(4, Stage.mQueueA.Count);
    }

    [Fact]
    public void ADamageRowShowsItsNumberOverACreatureThatIsNoActorOfTheStage()
    {
        _scene.Load("", "stage.ab", () => _loads++);
        StepUntil(() => _loads > 0);
        Give("stage", Stage);

        // A canvas of floating texts without kinds of its own: each number that reaches it is logged with its kind.
        GameFrame.mainMapCameraRoot = new Rig(new GameObject("map camera").AddComponent<Camera>());
        CSGUI.CSGUIHUDTextCanvas texts = new GameObject("Texts").AddComponent<CSGUI.CSGUIHUDTextCanvas>();
        texts.SetHUDParent(2, new GameObject("Stage texts").Transform);
        Log.Allow("unable to find");

        // Each side's second row is a damage row, played in the frame once the first row's 0.1 s are over.
        Run(
            """
            stage:ScheduleInput({
                { 'a', 'b', 0, 1, 0, 1, 0 }, { 'b', 'a', 0, 1, 0, 1, 0 },
                { 'a', 'bystander', 2, 1, 120.9, 0, 0 }, { 'b', '', 2, 1, 7, 0, 0 },
            }, 2, 1)
            stage:RunBattleAnimation()
            """
        );
        Pass(0.3f);
        // Both damage rows reach the canvas: the one for the bystander, which has to be found
        // outside the Actors list, and the one of b, which names no target.
        Assert.Equal(2, Log.Entries.Count(entry => entry.Text.Contains("NewSpriteTextPrefabsLookup unable to find 1")));
        // The camera root is static and would outlive this test.
        GameFrame.mainMapCameraRoot = null;
    }

    [Fact]
    public void ABattleWithoutRowsSettlesAtOnceAndOnlyOnce()
    {
        _scene.Load("", "stage.ab", () => _loads++);
        StepUntil(() => _loads > 0);
        Give("stage", Stage);
        Run(
            """
            heard = ''
            stage:BindBattleComplete(function() heard = heard .. 'done ' end)
            stage:ScheduleInput({}, 2, 1)
            stage:RunBattleAnimation()
            """
        );
        // No frame has passed yet, so the battle was settled inside RunBattleAnimation.
        Assert.Equal("done ", Show("heard"));
        Pass(1f);
        Assert.Equal(("done ", true), (Show("heard"), Stage.isAccount));
    }

    [Fact]
    public void AMoveWalksPartOfTheWayAndLeavesTheRestToABehaviour()
    {
        Schedule();
        Stage.MoveActor("a", new Vector3(10f, 0f, 0f), 1, 5f, 2);
        Pass(1f);

        // The walk has brought the actor to about x = 3, while the running action's MOVETO
        // variable holds the whole target, so the behaviour can cover the rest.
        MovieActor actor = Stage.Actors[0];
        Near.Equal(new Vector3(3f, 0f, 0f), actor.Transform.Position, 0.11f);
        Assert.Equal(
            new Vector3(10f, 0f, 0f),
            actor.mActionManager!.CurrentActionRunner!.GetSharedVariable<Vector3>(ActionSystemConfig.MOVETO)
        );
    }

    [Fact]
    public void ThePlatformTurnsByItselfAHundredStepsASecond()
    {
        Schedule();
        Step();
        Stage.SetAutoRotaion(0.5f, true);
        Pass(1f);
        // 0.5 degrees a step times 100 steps a second is 50 degrees; the tolerance is a little
        // over one step.
        Near.Equal(50f, Stage.ActorPlane!.EulerAngles.Y, 0.6f);
    }

    [Fact]
    public void ASwipeTurnsThePlatformAndHoldsTheAutomaticTurningUntilItEnds()
    {
        Schedule();
        Step();
        Stage.SetAutoRotaion(1f, true);
        Stage.SetRotationSpeed(1f);
        Stage.SetRotationSpeed(1f);
        // Setting the speed twice must not subscribe twice, or each swipe would turn the platform
        // double.
        Assert.Equal(1, Handlers(nameof(Gestures.Swipe)));

        // Only the horizontal part counts, with its sign reversed: 10 at speed 1 turns the
        // platform by -10 degrees. Automatic turning would have added 50 in the half second, so an
        // unchanged angle shows that it is held.
        Raise(nameof(Gestures.Swipe), new Gesture { SwipeVector = new Vector2(10f, 4f) });
        Pass(0.5f);
        Near.Equal(-10f, Maths.DeltaAngle(0f, Stage.ActorPlane!.EulerAngles.Y), 0.01f);

        Raise(nameof(Gestures.SwipeEnd), new Gesture());
        // Ten steps of 1 degree bring the platform from -10 back to about 0. DeltaAngle is used
        // because -10 may be reported as 350.
        Pass(0.1f);
        Near.Equal(0f, Maths.DeltaAngle(0f, Stage.ActorPlane.EulerAngles.Y), 1.1f);

        // The stage subscribes this very delegate, whose target is no MovieStage, so it has to be
        // counted by equality.
        Action<Gesture> tap = _ => { };
        Stage.OnSimpleTap = tap;
        Stage.EnableActorSimpleTab();
        Stage.EnableActorSimpleTab();
        Assert.Equal(1, Handlers(nameof(Gestures.Tap), tap));
        Stage.DisbaleTouch();
        Assert.Equal((0, 0), (Handlers(nameof(Gestures.Tap), tap), Handlers(nameof(Gestures.Swipe))));
    }

    [Fact]
    public void WithOneSideTheLoserDiesWhenItRunsOutAndAnUnknownEventIsLogged()
    {
        _scene.Load("", "stage.ab", () => _loads++);
        StepUntil(() => _loads > 0);
        Give("stage", Stage);
        Run(
            """
            heard = ''
            stage:BindOnPlayback(function(actor, target, _, damage) heard = heard .. actor .. '>' .. target .. ':' .. damage .. ' ' end)
            stage:BindBattleComplete(function() heard = heard .. 'done ' end)
            stage:ScheduleInput({ { 'a', 'b', 1, 10, 0, 0, 0, { 0, 9 } }, { 'a', '', 0, 1080, 1, 1, 0 } }, 2, 0)
            stage:RunBattleAnimation()
            """
        );
        // No row belongs to b, so its side counts as finished from the start and the battle waits
        // only for a. Its skill 10 takes 0.3 s, then the last row kills it, all within the 0.5 s
        // passed below.
        Assert.True(Stage.enemyIsCompleteAction);
        Assert.Equal("a>b:9 ", Show("heard"));
        Pass(0.5f);
        Assert.Equal("a>b:9 done ", Show("heard"));
        Assert.False(Stage.Actors[0].GetComponent<ActionManager>().IsAlive());

        Stage.RunPreDefineAction("entrance");
        Log.Expect("RunPreDefineAction unable to find id entrance");
    }

    [Fact]
    public void AWalkArrivesWithinATenthOfAMetreWhateverTheHeight()
    {
        Schedule();
        MovieActor actor = Stage.Actors[0];
        int arrivals = 0;
        // On the level the target is about 0.07 m away, under the 0.1 m limit, and the 3 m of
        // height do not count. The walk therefore ends at once, without moving the actor.
        actor.Move(new Vector3(0.05f, 3f, 0.05f), 1, 1f, () => arrivals++);
        Pass(0.1f);
        Assert.Equal((1, Vector3.Zero), (arrivals, actor.Transform.Position));
    }

    [Fact]
    public void EachTreeTakesItsRowsIntoItsVariablesAndStopsAfterTheLast()
    {
        ActorFakeSkillStage stage = CreateTreeStage();
        stage.ScheduleInput(
            [
                [0, "a", "b", 90, 0, Sweep, -1, 4],
                [0, "a", "", 90, 1],
                [1, "b", "a", 0, 1],
            ],
            2,
            Gesture
        );
        BehaviorTreeProxy tree = stage.Behaviors[0];
        // Rows are dealt out by their first value: two go to tree 0 and one to tree 1.
        Assert.Equal([2, 1], stage.Behaviors.Select(each => each.GetValue<int>("#COUNT")));

        // The first row ends in 4. The second has no such value and must set the branch back to -1
        // instead of leaving the 4; its empty target, however, leaves b in place.
        foreach (int branch in (int[])[4, -1])
        {
            stage.ProcessQueue(0);
            Near.Equal(0.3f, tree.GetValue<float>("#ACTION_TIME"));
            Assert.Equal(("b", branch), (tree.GetValue<GameObject>("#TARGET")!.Name, tree.GetValue<int>("#BRANCH1")));
        }
        // The third call finds no row left for tree 0 and stops it, state 0. Tree 1 was not
        // processed and still runs, state 3.
        stage.ProcessQueue(0);
        Assert.Equal((0, 3), (stage.GetBehaviorState(0), stage.GetBehaviorState(1)));
        // Rows of five and of eight values are accepted above, but one with six is refused. The
        // next check names tree 2, while only 0 and 1 exist.
        Assert.Throws<FormatException>(() => stage.ParseInput([0, "a", "b", 0, 0, 1]));
        Assert.Throws<IndexOutOfRangeException>(() =>
            stage.ScheduleInput(
                [
                    [2, "a", "b", 0, 1],
                ],
                2,
                -1
            )
        );
    }

    [Fact]
    public void AnArenaCameraStandsInForTheMapRigAndGivesItBack()
    {
        var rig = new Rig(new GameObject("map camera").AddComponent<Camera>());
        // The second round starts without a rig, so giving back must also restore null and not
        // skip it.
        foreach (IMainCameraController? before in (IMainCameraController?[])[rig, null])
        {
            GameFrame.mainMapCameraRoot = before;
            ArenaCameraRoot arena = new GameObject("arena").AddComponent<ArenaCameraRoot>();
            arena.arenaCamera = arena.GameObject.AddComponent<Camera>();
            // The arena camera takes over during a frame, not when the component is added.
            Step();
            Assert.Same(arena.arenaCamera, GameFrame.mainMapCameraRoot?.targetCamera);

            EngineObject.DestroyImmediate(arena.GameObject);
            Assert.Same(before, GameFrame.mainMapCameraRoot);
        }
    }

    [Fact]
    public void AProxyTakesARowsParametersAndKeepsItsTreeWhenTheNextIsUnknown()
    {
        BehaviorTreeProxy tree = CreateTreeStage().Behaviors[0];
        Assert.True(
            BehaviorActionConfig
                .Instance()
                .SetupBehavior(
                    tree,
                    new common_behavior_config
                    {
                        behavior = "brief",
                        num = [3, 7],
                        str = ["月"],
                    }
                )
        );
        Assert.False(tree.SetCurrentBehavior("lost"));
        Log.Expect("unable to find behavior tree lost");
        // The failed switch must leave the tree and its variables alone, and choosing the tree
        // that is already set must not reset them.
        Assert.True(tree.SetCurrentBehavior("brief"));
        Assert.Equal((7, "月"), (tree.GetValue<int>("N2"), tree.GetValue<string>("S1")));
    }

    [Fact]
    public void ACommonRowFillsOnlyItsOwnParametersAndOneWithTooManyFailsAfterTheFifth()
    {
        BehaviorTreeProxy tree = CreateTreeStage().Behaviors[0];
        BehaviorActionConfig config = BehaviorActionConfig.Instance();
        Assert.True(tree.SetCurrentBehavior("brief"));
        tree.SetBehaviorValueInt("N3", 9);
        tree.SetBehaviorValueString("S2", "留");

        // The tree is already set, so the row keeps what it does not name.
        Assert.True(
            config.SetupBehavior(
                tree,
                new common_behavior_config
                {
                    behavior = "brief",
                    num = [3, 7],
                    str = ["月"],
                }
            )
        );
        Assert.Equal(
            (3, 7, 9, "月", "留"),
            (
                tree.GetValue<int>("N1"),
                tree.GetValue<int>("N2"),
                tree.GetValue<int>("N3"),
                tree.GetValue<string>("S1"),
                tree.GetValue<string>("S2")
            )
        );

        // Values go to N1, N2 and so on, one by one. The tree declares no N4, yet filling goes on
        // to N5; the sixth value throws, and what was written before it stays.
        var crowded = new common_behavior_config { behavior = "brief", num = [1, 2, 3, 4, 5, 6] };
        Assert.Throws<IndexOutOfRangeException>(() => config.SetupBehavior(tree, crowded));
        Assert.Equal(5, tree.GetValue<int>("N5"));

        // An unknown row is reported by false and changes no variable.
        Assert.False(config.SetupBehavior(tree, 9999));
        Assert.False(config.SetupSkillBehavior(tree, 0, 9999));
        Assert.Equal(5, tree.GetValue<int>("N5"));
    }

    [Fact]
    public void ASkillRowSetsItsNamedIntegersAndThenItsFloats()
    {
        BehaviorTreeProxy tree = CreateTreeStage().Behaviors[0];
        // The loaded row is changed in place, so the lookup by id 2 below finds these values.
        // Skill rows name the variable for each value, where common rows number them.
        skill_behavior_config row = BehaviorActionConfig.Instance().skillBehaviorConfig.Get(2)!;
        (row.behavior, row.nParam, row.fParam) = (
            "attack",
            [new() { key = "#ANIM0", value = 3011 }, new() { key = "#EFF0", value = 1009 }],
            [new() { key = "#DELAY0", value = 0.25f }]
        );
        Assert.True(BehaviorActionConfig.Instance().SetupSkillBehavior(tree, 0, 2));
        Assert.Equal(
            (3011, 1009, 0.25f),
            (tree.GetValue<int>("#ANIM0"), tree.GetValue<int>("#EFF0"), tree.GetValue<float>("#DELAY0"))
        );
    }

    [Fact]
    public void TheArrayStopsOnlyARunningTreeAndAppliesARowToAStoppedOne()
    {
        ActorFakeSkillStage stage = CreateTreeStage();
        // Stopping a tree that is not running must do no harm. The set-up that follows assigns the
        // tree but does not start it, so the state stays 0.
        stage.DisableBehavior(0, pause: false);
        stage.SetupBehavior(0, Gesture);
        Assert.Equal((0, "brief"), (stage.GetBehaviorState(0), stage.Behaviors[0].Asset.OrNull()?.Name));

        stage.EnableBehavior(0);
        // A paused tree keeps state 3, so IsPaused is what tells it from a running one; stopping
        // it without pause then brings 0.
        stage.DisableBehavior(0, pause: true);
        Assert.Equal((3, true), (stage.GetBehaviorState(0), stage.Behaviors[0].IsPaused));
        stage.DisableBehavior(0, pause: false);
        Assert.Equal(0, stage.GetBehaviorState(0));

        // An unknown row must leave the proxy usable, as the next line shows. The XZ setter fills
        // in 0 for the height.
        stage.SetupBehavior(1, 9999);
        Assert.True(stage.Behaviors[1].SetCurrentBehavior("brief"));
        stage.SetBehaviorValueXZ(1, "#SPOT", 2f, 5f);
        Assert.Equal(new Vector3(2f, 0f, 5f), stage.Behaviors[1].GetBehaviorValueVector3("#SPOT"));

        Give("stage", stage);
        Assert.Contains("out of range", ErrorOf("stage:SetBehaviorValueXZ(2, '#SPOT', 1, 1)"));
    }

    /// <summary>
    /// Stands in for the map's camera controller where only its camera is read; the calls to it do
    /// nothing.
    /// </summary>
    private sealed record Rig(Camera targetCamera) : IMainCameraController
    {
        public void SetFollowTarget(Transform? target, bool now) { }

        public void EnableMapCamera(bool flag, DisableReason disableReason) { }
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private static field of the same name. The field
    /// is null while nobody has subscribed.
    /// </summary>
    private static Delegate? Handler(string gesture) =>
        (Delegate?)typeof(Gestures).GetField(gesture, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// Given a delegate, counts the subscriptions equal to it; otherwise counts those whose target
    /// is a MovieStage, so that other subscribers do not disturb the figure.
    /// </summary>
    private static int Handlers(string gesture, Delegate? only = null) =>
        Handler(gesture)?.GetInvocationList().Count(each => only?.Equals(each) ?? each.Target is MovieStage) ?? 0;

    /// <summary>
    /// An event can be raised only from within its own type, so the delegate behind it is called
    /// directly.
    /// </summary>
    private static void Raise(string gesture, Gesture with) => ((Action<Gesture>?)Handler(gesture))?.Invoke(with);

    private ActorFakeSkillStage CreateTreeStage()
    {
        // The trees load over several frames and must be ready before a row can assign one to a
        // proxy.
        ExternalBehaviorTreeManager.Init();
        StepUntil(ExternalBehaviorTreeManager.IsLoadedFinish);
        GameObject template = TestPackage.Template($$"""{ "ActorFakeSkillStage": {{Fields}}, {{Cast}} }""");
        ActorFakeSkillStage stage = EngineObject.Instantiate(template).GetComponent<ActorFakeSkillStage>()!;
        stage.InitBehaviors(2);
        return stage;
    }

    // Skill 1 takes 0.1 s and skill 10 takes 0.3 s.
    private void Schedule(
        string rows =
            """
                { 'a', 'b', 1, 1, 0, 0, 0, { 0, 100 } }, { 'b', 'a', 1, 10, 0, 0, 0, { 0, 7 } },
                { 'a', 'b', 1, 10, 0, 0, 0, { 1, 250 } }, { 'b', '', 0, 1080, 1, 1, 0 },
                { 'a', 'b', 1, 1, 0, 0, 0, { 0, 50 }, { 1, 2, 3 } },
                """
    )
    {
        // Leaves a loaded stage with the rows queued but not started; the test itself runs or
        // jumps. The listener writes each row as actor>target:damage, and \"done\" is added at
        // completion, so one string shows both content and order.
        _scene.Load("", "stage.ab", () => _loads++);
        StepUntil(() => _loads > 0);
        Give("stage", Stage);
        Run(
            """
            heard = ''
            stage:BindOnPlayback(function(actor, target, _, damage) heard = heard .. actor .. '>' .. target .. ':' .. damage .. ' ' end)
            stage:BindBattleComplete(function() heard = heard .. 'done ' end)
            stage:ScheduleInput({
            """
                + rows
                + "}, 2, 1)"
        );
    }
}
