using System.Reflection;
using ActionSystem;
using ActorAnimator;
using ActorSystem;
using ConfigData;
using CorvidEngine.Animation;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using GameLogic;
using GameState;
using NetWorkUnit;
using SceneMap;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class CreatureNodeTests : ActionTest
{
    public CreatureNodeTests() =>
        UseContent(
            ("tables/common_behavior_config.csv", "id,behavior\n7,tree1"),
            ("tables/sceneconfig.csv", "id,effect_switch\n1,1\n2,0")
        );

    [Fact]
    public void AStoppedDashEndsOnItsTargetAndGivesTheTurnSpeedBack()
    {
        Creature creature = NewCreature();
        float turnSpeed = creature.TurnSpeed;
        ActionManager manager = Run(
            "{'Node':'MoveTweenTo','TargetPoint':[10,0,0],'MoveSpeed':5,'TurnSpeed':77,'FaceToTarget':'eSrc','EaseType':'Linear'}",
            creature
        );
        StepFrames(10, 0.1f);
        Near.Equal(5f, creature.Transform.Position.X, 0.6f);
        Assert.Equal((270f, 77f), (MathF.Round(creature.TargetDir), creature.TurnSpeed));

        manager.DisableAction();
        Near.Equal(new Vector3(10f, 0f, 0f), creature.Transform.Position);
        Assert.Equal(turnSpeed, creature.TurnSpeed);
    }

    private const string Dash77 =
        "{'Node':'MoveTweenTo','TargetPoint':[10,0,0],'MoveSpeed':5,'TurnSpeed':77,'FaceToTarget':'eDest'}";
    private const string Dash50 =
        "{'Node':'MoveTweenTo','TargetPoint':[0,0,10],'MoveSpeed':5,'TurnSpeed':50,'FaceToTarget':'eDest'}";
    private const string Hop33 =
        "{'Node':'JumpTween','TargetPoint':[0,0,10],'MoveSpeed':5,'TurnSpeed':33,'JumpPower':1,'JumpTimes':1}";

    private const string Sidestep90 =
        "{'Node':'MoveTweenToChangeDirectionAction','TargetPoint':[10,0,0],'MoveSpeed':5,'TurnSpeed':90,'TargetDirection':45}";

    // The moves' own speeds while they run, and what the creature turns at once the tree is stopped: its own, or what
    // a script set in the meantime, as a speed or by a turn. A turn by direction, at the speed in force, sets nothing.
    [Theory]
    [InlineData(Dash77, Dash50, 50f, "", 500f)]
    [InlineData(Dash50, Dash77, 77f, "", 500f)]
    [InlineData(Hop33, Idle, 33f, "", 500f)]
    [InlineData(Dash77, Hop33, 33f, "set", 123f)]
    [InlineData(Dash77, Hop33, 33f, "turn", 123f)]
    [InlineData(Sidestep90, Idle, 90f, "turn", 123f)]
    [InlineData(Sidestep90, Dash50, 50f, "direction", 500f)]
    public void MovesThatTurnTheCreatureGiveItsOwnTurnSpeedBack(
        string first,
        string second,
        float whileRunning,
        string meanwhile,
        float afterwards
    )
    {
        Creature creature = NewCreature();
        creature.TurnSpeed = 500f;
        ActionManager manager = Run(Parent("Parallel", first, second, Idle), creature);
        StepFrames(3);
        Assert.Equal(whileRunning, creature.TurnSpeed);

        if (meanwhile == "set")
            creature.TurnSpeed = 123f;
        else if (meanwhile == "turn")
            creature.TurnTo(180f, 123f);
        else if (meanwhile == "direction")
            creature.ChangeDir(180, now: false);
        manager.DisableAction();
        Assert.Equal(afterwards, creature.TurnSpeed);
    }

    // A sidestep never faces the point it moves to, even when its record asks; without a turn speed it takes its own
    // direction at once and leaves the creature's speed alone.
    [Fact]
    public void ASidestepWithoutATurnSpeedFacesItsDirectionAtOnceWhileItMoves()
    {
        Creature creature = NewCreature();
        creature.TurnSpeed = 500f;
        ActionManager manager = Run(
            "{'Node':'MoveTweenToChangeDirectionAction','TargetPoint':[10,0,0],'MoveSpeed':5,'TurnSpeed':-1,"
                + "'FaceToTarget':'eDest','TargetDirection':200,'EaseType':'Linear'}",
            creature
        );
        Step();
        Assert.Equal((200f, 200f, 500f), (MathF.Round(creature.Dir), creature.TargetDir, creature.TurnSpeed));

        StepFrames(10, 0.1f);
        Near.Equal(5f, creature.Transform.Position.X, 0.6f);
        Assert.Equal(200f, MathF.Round(creature.Dir));
        manager.DisableAction();
        Assert.Equal(500f, creature.TurnSpeed);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(-20f)]
    public void ACreatureSinksByItsOwnHeightWhereverItStands(float ground)
    {
        Creature creature = NewCreature(new Vector3(0f, ground, 0f));
        creature.InitCharacterController().Height = 2f;
        Finish(Run("{'Node':'Sink','SinkSpeed':150}", creature));
        Near.Equal(ground - 2f, creature.Transform.Position.Y);
    }

    [Theory]
    [InlineData(350f, 10f, new[] { 9, 9 })]
    [InlineData(0f, 90f, new[] { 7, 9 })]
    [InlineData(10f, 220f, new[] { 8, 8, 9 })]
    [InlineData(300f, 360f, new[] { 7, 9 })]
    public void ATurnStepsTheShortWayRoundAndEnds(float from, float to, int[] animations)
    {
        var creature = new GameObject().AddComponent<Dancer>();
        creature.Transform.Rotation = Quaternion.Euler(0f, from, 0f);
        creature.TurnTo(to, 90f);
        Finish(Run("{'Node':'LockToTargetDir','TurnLeftAnim':7,'TurnRightAnim':8,'IdleAnim':9}", creature));
        Assert.Equal(animations, creature.Played);
    }

    [Fact]
    public void ALeapFollowsItsArcAndLandsExactly()
    {
        Creature creature = NewCreature();
        ActionManager manager = Run(
            "{'Node':'JumpToTarget','TargetPoint':[6,0,8],'ForwardSpeed':5,'PoseIDs':[3]}",
            creature
        );
        StepFrames(60);
        Near.Equal(new Vector3(3f, 4.9f, 4f), creature.Transform.Position, 0.15f);
        Assert.InRange(Finish(manager), 59, 61);
        Assert.Equal(new Vector3(6f, 0f, 8f), creature.Transform.Position);
    }

    [Fact]
    public void JumpPosesComeEachOnceInARoundOrInTurn()
    {
        var leap = new Leap();
        List<int> poses = [3, 5, 7];
        int[] drawn = [leap.GetPoseID(poses, true), leap.GetPoseID(poses, true), leap.GetPoseID(poses, true)];
        Assert.Equal(poses, drawn.Order());
        Assert.Contains(leap.GetPoseID(poses, true), poses);

        var inTurn = new Leap();
        Assert.Equal([3, 5, 7, 3], Enumerable.Range(0, 4).Select(_ => inTurn.GetPoseID(poses, false)));
        Assert.Equal(0, inTurn.GetPoseID([], false));
    }

    [Theory]
    [InlineData(90f, false)]
    [InlineData(0f, true)]
    public void AKnockUpThrowsOnlyACreatureLightEnough(float weight, bool thrown)
    {
        Creature creature = NewCreature();
        creature.BodySpeedWeight = weight;
        ActionManager manager = Run("{'Node':'AddFlowForce','JumpTime':1,'JumpHeight':1.5}", creature);
        Step();
        Assert.Equal(thrown, creature.GetComponent<DOCreatureFlow>() is { IsFlowing: true });
        Assert.Equal(thrown ? ActionStatus.Running : ActionStatus.Success, manager.CurrentActionStatus);
        Finish(manager);
        Assert.False(creature.GetComponent<DOCreatureFlow>() is { IsFlowing: true });
    }

    [Fact]
    public void ARideFailsWithoutATrain()
    {
        ActionManager manager = Run("{'Node':'OnTrain','TrainID':1,'TrainStationID':2}", NewCreature());
        Step();
        Assert.Equal(ActionStatus.Failure, manager.CurrentActionStatus);

        // The ride's end lifts the story's touch overlay, which loads it first; this content has none.
        Log.Expect("story/jumpcanvas.ab");
    }

    // A ride runs while its train does; the train is a copy for this ride, gone when the tree ends, and a tree stopped
    // mid-ride puts its rider down first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARideLastsAsLongAsItsTrainAndLeavesNoTrainBehind(bool isStopped)
    {
        var template = GameObject.CreateTemplate("Cart");
        template.AddComponent<ClipPlayer>();
        Train cart = template.AddComponent<Train>();
        cart.TrainID = 1;
        var station = new GameObject("Station").AddComponent<TrainStation>();
        (station.TrainStationID, station.TrainList) = (2, [cart]);
        var map = new GameObject("Map").AddComponent<MapResInfo>();
        map._trainServerCenter = map.GameObject.AddComponent<TrainsServerCenter>();
        map._trainServerCenter._trainsStations = [station];
        MapManager.Instance.SetMapResInfo(map);

        Creature creature = NewCreature();
        ActionManager manager = Run("{'Node':'OnTrain','TrainID':1,'TrainStationID':2}", creature);
        StepFrames(3);
        Train ride = StorySystem.Instance.mTrain!;
        Assert.NotSame(cart, ride);
        Assert.Equal(
            (true, true, ActionStatus.Running),
            (ride.IsRunning, creature.GetAbnormalCondition(eAbnormalConditions.eOnTrain), manager.CurrentActionStatus)
        );

        if (isStopped)
            manager.DisableAction();
        else
        {
            ride.Arrive();
            Step();
            Assert.Equal(ActionStatus.Success, manager.CurrentActionStatus);
        }
        Assert.False(creature.GetAbnormalCondition(eAbnormalConditions.eOnTrain));
        Assert.True(ride.IsDestroyed);
        Assert.False(cart.IsDestroyed);
        Log.Expect("story/jumpcanvas.ab");
    }

    [Fact]
    public void AnEntityConditionRunsItsTreeOnlyForItsOwnType()
    {
        var attributes = new entity_attr();
        attributes.SetInt(5, 30);
        Creature creature = NewCreature();
        creature.SetEntityAttr(attributes);
        creature.EntityType = eEntityType.TYPE_MONSTER;
        new GameObject().AddComponent<ActionEvalManagerGroup>();
        ActionEvalInterface.Set_ActionEvalManager(
            "low",
            Define("{'Node':'EvalCompareEntityAttrToValue','src_key':5,'localVar':50,'flag':'Greater'}")
        );

        bool Holds(eEntityType type)
        {
            var condition = new EntityAttrConditionEval();
            condition.SetEntityType(type);
            condition.SetCondition("low");
            return condition.Eval(creature);
        }
        Assert.Equal((true, false), (Holds(eEntityType.TYPE_MONSTER), Holds(eEntityType.TYPE_NPC)));
    }

    [Fact]
    public void ANegativeAnimationFailsWithoutPlayingAndAnotherPlays()
    {
        var creature = new GameObject().AddComponent<Dancer>();
        ActionManager failing = Run("{'Node':'RunAnimator','AnimationID':-1}", creature);
        Step();
        Assert.Equal(ActionStatus.Failure, failing.CurrentActionStatus);
        Assert.Empty(creature.Played);

        ActionManager playing = Run("{'Node':'RunAnimator','AnimationID':5}", creature);
        Step();
        Assert.Equal(ActionStatus.Success, playing.CurrentActionStatus);
        Assert.Equal([5], creature.Played);
    }

    [Theory]
    [InlineData("{'Node':'FadeOutShader','Duration':1500}", 90)]
    [InlineData("{'Node':'FadeInShader','Duration':0.5,'FadeInTime':1.2}", 72)]
    [InlineData("{'Node':'ReappearShader','Duration':0.5}", 30)]
    public void AMaterialNodeWaitsForItsEffect(string node, int frames) =>
        Assert.InRange(Finish(Run(node, NewCreature())), frames - 1, frames + 2);

    [Fact]
    public void AnEntranceFilmsWithItsOwnCameraFromTheTreesStartUntilItIsStopped()
    {
        Creature creature = NewCreature();
        var settings = new GameObject("entrance").AddComponent<ActorEntryAnimationSettings>();
        settings.Transform.SetParent(creature.Transform);
        var filming = new GameObject("spawn camera").AddComponent<MapCameraRoot>();
        filming.ChildCamera = new GameObject("lens").AddComponent<Camera>();
        settings.SpawnCamera = filming;
        settings.EnableSpawnCamera(false);

        ActionManager manager = Run(
            Parent("Sequence", Idle, "{'Node':'SwitchToSpawnCamera'}", "{'Node':'SwitchToMapCamera'}"),
            creature
        );
        Assert.True(filming.GameObject.ActiveSelf && filming.ChildCamera.GameObject.ActiveSelf);
        Assert.False(MapManager.Instance.mEnableCamera);

        StepFrames(3);
        manager.DisableAction();
        Assert.False(filming.GameObject.ActiveSelf || filming.ChildCamera.GameObject.ActiveSelf);
    }

    [Fact]
    public void OfTwoEntrancesThatOverlapTheFirstToEndLeavesTheMapCameraOffUnderTheSecond()
    {
        MapCameraTests.CreateRig();
        ActionManager Entrance()
        {
            Creature creature = NewCreature();
            var settings = new GameObject("entrance").AddComponent<ActorEntryAnimationSettings>();
            settings.Transform.SetParent(creature.Transform);
            settings.SpawnCamera = new GameObject("spawn camera").AddComponent<MapCameraRoot>();
            return Run(
                Parent("Sequence", Idle, "{'Node':'SwitchToSpawnCamera'}", "{'Node':'SwitchToMapCamera'}"),
                creature
            );
        }
        ActionManager first = Entrance();
        ActionManager second = Entrance();
        Step();
        first.DisableAction();
        Assert.False(GameFrame.hasMapCamera || MapManager.Instance.mEnableCamera);

        second.DisableAction();
        Assert.True(GameFrame.hasMapCamera && MapManager.Instance.mEnableCamera);
    }

    [Fact]
    public void AnEntranceThatIsCutShortLeavesTheCreatureVisible()
    {
        Creature creature = NewCreature();
        ActionManager manager = Run(Parent("Sequence", Idle, "{'Node':'SwitchToBornAnimator'}"), creature);
        Assert.False(creature.GetRendererEnable());
        manager.DisableAction();
        Assert.True(creature.GetRendererEnable());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AfterimagesThatBeginWithTheTreeEndWithItIfTheirNodeIsNeverReached(bool untilTheEnd, bool reached)
    {
        Creature creature = NewCreature();
        string ghosts =
            $"{{'Node':'GhostMotion','utilActionComplete':{(untilTheEnd ? "true" : "false")},'duration':9}}";
        ActionManager manager = Run(
            reached ? Parent("Sequence", ghosts, Idle) : Parent("Sequence", Idle, ghosts),
            creature
        );
        StepFrames(2);
        EffectGhostMotion trail = creature.GetComponent<EffectGhostMotion>()!;
        Assert.True(trail.Enabled);

        manager.DisableAction();
        // A reached node without the flag keeps them for its own duration.
        Assert.Equal(reached && !untilTheEnd, trail.Enabled);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void ARadialBlurComesOnlyWhereTheSceneAllowsEffectsAndFromCreaturesThatMayMoveTheCamera(
        int scene,
        bool supportsCamera,
        bool blurred
    )
    {
        CineMapCamera rig = MapCameraTests.CreateRig();
        SceneModel.Instance().CurrentSceneConfig = new SceneEnterParam { Scene_id = (ushort)scene };
        Creature creature = NewCreature();
        creature.SupportCameraAction = supportsCamera;

        Finish(Run("{'Node':'RadialBlurCamera','StrengthMid':0.4}", creature));
        RadialBlurAnimation? blur = rig.targetCamera.GetComponent<RadialBlurAnimation>();
        Assert.Equal(blurred, blur.IsAlive());
        if (blurred)
            Assert.Equal(0.4f, blur!.StrengthMid);
    }

    // The pet flag lets everything but the player's pet shake the camera, whatever the creature's own switch says.
    [Theory]
    [InlineData(eEntityType.TYPE_MONSTER, false, false, false, false)]
    [InlineData(eEntityType.TYPE_MONSTER, true, false, false, true)]
    [InlineData(eEntityType.TYPE_MONSTER, false, false, true, true)]
    [InlineData(eEntityType.TYPE_PLAYER_PET, true, false, true, false)]
    [InlineData(eEntityType.TYPE_MONSTER, true, true, false, false)]
    public void OnlyTheCreaturesThatTheFlagsAllowMoveTheCamera(
        eEntityType type,
        bool supportsCamera,
        bool onlyMainPlayer,
        bool onlyPlayerPet,
        bool allowed
    )
    {
        Creature creature = NewCreature();
        (creature.EntityType, creature.SupportCameraAction) = (type, supportsCamera);
        Assert.Equal(allowed, CameraRights.Allow(creature, onlyMainPlayer, onlyPlayerPet));
    }

    [Fact]
    public void ACommonBehaviourRunsBesideTheTreeThatWaitsForIt()
    {
        Define(Parent("Sequence", Say(1), Fail));
        ActionManager manager = Run(
            Parent(
                "Selector",
                "{'Node':'MakeRuntimeActionManager','BehaviorID':8}",
                "{'Node':'MakeRuntimeActionManager','BehaviorID':7}",
                Say(2)
            ),
            NewCreature()
        );
        Finish(manager);
        Assert.Equal([1, 2], Said);
    }

    // The creature's attribute 5 is 30, the global 1 is 50 and the global list 2 holds 30. There is no local player.
    [Theory]
    [InlineData("'EvalCompareEntityAttrToValue','src_key':5,'localVar':50,'flag':'Greater'", true)]
    [InlineData("'EvalCompareEntityAttrToValue','src_key':5,'localVar':30,'flag':'NotEqual'", false)]
    [InlineData("'EvalCompareEntityAttrToValue','src_key':5,'globalVarID':1,'flag':'LessOrEqual'", false)]
    [InlineData("'EvalCompareEntityAttrToValue','src_key':5,'globalVarID':1,'dataType':'Float','flag':'Greater'", true)]
    [InlineData("'EvalCompareEntityAttrToValue','src_key':6,'globalVarID':1,'dataType':'String','flag':'Less'", true)]
    [InlineData("'EvalComparePlayerAttrToValue','src_key':5,'localVar':50,'flag':'Less'", true)]
    [InlineData("'EvalCompareEntityAttrToPlayer','src_key':5,'flag':'GreaterOrEqual'", false)]
    [InlineData("'EvalCompareEntityAttrToList','src_key':5,'globalVarID':2", true)]
    [InlineData("'EvalCompareEntityAttrToList','src_key':5,'globalVarID':3,'flag':false", true)]
    [InlineData("'EvalIsEntityType','entity_type':'TYPE_MONSTER'", true)]
    [InlineData("'EvalIsEnemy'", false)]
    public void AConditionTreeAnswersForACreature(string node, bool answer)
    {
        var attributes = new entity_attr();
        attributes.SetInt(5, 30);
        Creature creature = NewCreature();
        creature.SetEntityAttr(attributes);
        creature.EntityType = eEntityType.TYPE_MONSTER;
        ActionEvalInterface.Set_GlobalVariable_int(1, 50);
        ActionEvalInterface.Set_GlobalVariable_List_int(2, [29, 30]);
        var group = new GameObject().AddComponent<ActionEvalManagerGroup>();

        ActionEvalInterface.Set_ActionEvalManager("check", Define($"{{'Node':{node}}}"));
        Assert.Equal(answer, group.GetEvalManager("check").OrNull()?.Eval(creature));
    }

    [Fact]
    public void ATreeFindsAnObjectByItsPathAndSwitchesItOff()
    {
        var lamp = new GameObject("Lamp");
        lamp.Transform.SetParent(new GameObject("Hall").Transform);
        Finish(
            Run(
                Parent(
                    "Sequence",
                    "{'Node':'Find','gameObjectName':'Hall/Lamp','storeValue':'#STORE_VALUE0'}",
                    "{'Node':'SetActive','targetGameObject':'#STORE_VALUE0','active':false}"
                )
            )
        );
        Assert.False(lamp.ActiveSelf);
    }

    [Fact]
    public void TreesSwitchTheMapsTriggeredObjectsByTheirIndex()
    {
        var holder = new GameObject("Triggered");
        holder.SetActive(false);
        var triggered = holder.AddComponent<DynamicObjBase>();
        (triggered._index, triggered._removeTime) = (3, 60f);
        holder.SetActive(true);
        holder.SetActive(false);
        var spark = new GameObject("Spark");
        spark.Transform.SetParent(triggered.Transform);

        Finish(Run("{'Node':'DeactiveTriggeredObj','objIndex':3}"));
        Finish(Run("{'Node':'ActiveTriggeredObj','objIndex':2}"));
        Assert.Equal((false, false), (holder.ActiveSelf, spark.IsDestroyed));
        Finish(Run("{'Node':'ActiveTriggeredObj','objIndex':3}"));
        Assert.Equal((true, false), (holder.ActiveSelf, spark.IsDestroyed));
        Finish(Run("{'Node':'DeactiveTriggeredObj','objIndex':3}"));
        Assert.True(spark.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true, new[] { eCommandEvent.eHitEvent, eCommandEvent.eKickEvent })]
    [InlineData(false, true, new[] { eCommandEvent.eKickEvent })]
    [InlineData(true, false, new[] { eCommandEvent.eHitEvent })]
    public void ABlowTellsTheCommandOfAHitBeforeAKick(bool hit, bool kick, eCommandEvent[] heard)
    {
        var creature = new GameObject().AddComponent<Listener>();
        string flags = $"'HitEvent':{(hit ? "true" : "false")},'KickEvent':{(kick ? "true" : "false")}";
        Finish(Run($"{{'Node':'OnCommandHit',{flags}}}", creature));
        Assert.Equal(heard, creature.Heard);
    }

    [Fact]
    public void ABannerRequestForTheMainWindowInAnyCaseHidesTheInterface()
    {
        new GameObject().AddComponent<CSGUI.CSGUIMaskManager>();
        var hud = new GameObject().AddComponent<CSGUI.GUIMaskGameObject>();
        (hud.windowType, hud.isMaskInStart) = (CSGUI.GUIWindowType.WindowUI, true);
        Step();
        Finish(Run("{'Node':'SendUIMessage','openUI':false,'windowName':'MainWin'}"));
        Assert.False(hud.GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoJumpsThatHideTheNamePlatesAreUndoneByTheShowThatFollows()
    {
        TypeRegistry.Register(typeof(CSGUI.CSGUIManager).Assembly);
        EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "CSGUIManager": { "UICanvas": ["./Windows"] },
                  "/Windows": { "RectTransform": {}, "Canvas": {} } }
                """
            )
        );
        new GameObject().AddComponent<CSGUI.CSGUIMaskManager>();
        var plates = new GameObject().AddComponent<CSGUI.GUIMaskGameObject>();
        plates.windowType = CSGUI.GUIWindowType.HUDName;
        Step();
        // The story's blocking canvas is not among the test's packages.
        Log.Allow("jumpcanvas");
        const string hide = "{'Node':'JumpOpen','isShowHUD':false}";
        Finish(Run(Parent("Sequence", hide, hide)));
        Assert.False(plates.GameObject.ActiveSelf);

        Finish(Run("{'Node':'JumpOpen','isShowHUD':true}"));
        Assert.True(plates.GameObject.ActiveSelf);
    }

    [Fact]
    public void BulletTimeSlowsTheGameForItsRealSecondsUnlessItsObjectLacksTheComponent()
    {
        var heard = new List<GlobalEventType>();
        MsgDispatcher.AddEventListener(GlobalEventType.BULLETTIME_START, _ =>
            heard.Add(GlobalEventType.BULLETTIME_START)
        );
        MsgDispatcher.AddEventListener(GlobalEventType.BULLETTIME_END, _ => heard.Add(GlobalEventType.BULLETTIME_END));
        string slow = "{'Node':'BulletTime','ScaleTime':0.2,'Duration':1}";
        Finish(Run(slow));
        Near.Equal(0.2f, Time.Scale);
        StepFrames(70);
        Assert.Equal((1f, 2), (Time.Scale, heard.Count));
        Assert.Equal([GlobalEventType.BULLETTIME_START, GlobalEventType.BULLETTIME_END], heard);

        GameObject.Destroy(GameObject.Find("BulletTimeTemp")!);
        Step();
        _ = new GameObject("BulletTimeTemp");
        Finish(Run(slow));
        Assert.Equal((1f, 2), (Time.Scale, heard.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATreeStoppedBeforeItsInputSwitchStillLeavesTheInputAsItAsks(bool enableInput)
    {
        var input = Framework.PlayerInput.hasInstance
            ? Framework.PlayerInput.Instance
            : new GameObject("input").AddComponent<Framework.PlayerInput>();
        if (enableInput)
            input.UnSubcribe();
        string flag = enableInput ? "true" : "false";
        ActionManager manager = Run(Parent("Sequence", Idle, $"{{'Node':'EnablePlayerInput','enableInput':{flag}}}"));
        StepFrames(2);
        Assert.Equal(!enableInput, HearsTouches());

        manager.DisableAction();
        Step();
        Assert.Equal(enableInput, HearsTouches());
    }

    // Whether the player's input is among those told of touches.
    private static bool HearsTouches() =>
        typeof(Gestures)
            .GetField(nameof(Gestures.TouchStart), BindingFlags.NonPublic | BindingFlags.Static)
            ?.GetValue(null)
            is Delegate handlers
        && Array.Exists(handlers.GetInvocationList(), handler =>
            handler.Method.DeclaringType == typeof(Framework.PlayerInput)
        );

    private sealed class Listener : Creature
    {
        public List<eCommandEvent> Heard { get; } = [];

        public override bool OnCommandEvent(eCommandEvent eventType, int paramId)
        {
            Heard.Add(eventType);
            return true;
        }
    }

    private sealed class Dancer : Creature
    {
        public List<int> Played { get; } = [];

        public override void RunAnimator(int animationID, bool bLeaveState, float PlaySpeed) => Played.Add(animationID);
    }
}
