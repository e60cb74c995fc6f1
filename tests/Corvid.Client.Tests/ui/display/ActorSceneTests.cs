/*
 * Exercises the static calls through which UIActorScene shows figures in numbered slots, with
 * their props, effects, skills, buffs, weapons and stages. The calls work on
 * UIActorScene.Instance, which the constructor assigns after wiring up a small scene. ChangeModel
 * creates or reuses the player of a slot, and its body arrives some frames later, so most tests
 * wait on IsBodyLoaded. Several ask for something before that moment to check that it is kept and
 * applied when the body comes.
 */
using System.Reflection;
using ActionSystem;
using ActorSystem;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using GameEffects;
using GameLogic;
using Lua;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class ActorSceneTests : ActorTest
{
    private readonly UIActorScene _scene;
    private readonly Transform _actorRoot;

    /// <summary>
    /// Skills 1 and 2 share behavior 1, which leads to the nap action, while skill 3 has behavior 0
    /// and so nothing to play. The skill test depends on this difference.
    /// </summary>
    public ActorSceneTests()
        : base(
            ("packages/actions.ab/nap.action.json", """{ "Root": { "Node": "Idle" } }"""),
            ("tables/skill_behavior_config.csv", "id, behavior\n1, nap"),
            ("tables/buffconfig.csv", "id, buffType\n1, 5"),
            ("tables/skillconfig.csv", "id, behaviorTime, behaviorid\n1, 1000, 1\n2, 1000, 1\n3, 1000, 0"),
            ("packages/dais.template.json", """{ "MeshRenderer": {} }""")
        )
    {
        var holder = new GameObject("Scene");
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var ground = new GameObject("Ground").AddComponent<UIActorGround>();
        // The ground needs a scene camera with a real camera behind it, because placing a figure
        // reads the camera's view.
        ground.mSceneCamera = ground.GameObject.AddComponent<UIActorCamera>();
        ground.mSceneCamera.mCamera = camera;
        _actorRoot = new GameObject("Actors").Transform;
        _actorRoot.SetParent(holder.Transform, keepWorldPose: false);
        _scene = holder.AddComponent<UIActorScene>();
        (_scene.mStage, _scene.mActorRoot, _scene.mLightRoot) = (
            ground,
            _actorRoot,
            new GameObject("Lights").Transform
        );
        _scene.lineRenderer = new GameObject("Line").AddComponent<LineRenderer>();
        // The static calls in the tests find the scene through Instance, so each test must put its
        // own here.
        UIActorScene.Instance = _scene;
    }

    [Fact]
    public void ASlotKeepsItsPlayerUntilItIsDestroyed()
    {
        UIActorScene.ChangeModel(3, Man, 1, 0, 0.25f, 0.1f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[3];
        Assert.Equal("UIPlayer3", player.GameObject.Name);
        Assert.Same(_actorRoot, player.Transform.Parent);

        // The doubled size is there to be undone: asking for the model again reuses the player but
        // sets its scale back to one.
        UIActorScene.SetModelSize(3, 2f);
        UIActorScene.ChangeModel(3, Man, 1, 0, 0.25f, 0.1f, 1f, 0f);
        Assert.Same(player, Assert.Single(_scene.mPlayers).Value);
        Assert.Equal(Vector3.One, player.Transform.LocalScale);

        // Neither hiding the scene nor passing null removes a player; the slot has to be named.
        UIActorScene.HideScene();
        UIActorScene.DestoryModelAndHide(null);
        Assert.Same(player, _scene.mPlayers[3]);

        UIActorScene.DestoryModelAndHide([3]);
        Assert.Empty(_scene.mPlayers);
    }

    [Fact]
    public void APlayerIsPlacedAtTwiceItsOffsetAndAPropAtItsOwn()
    {
        // The camera is set up before anything is placed, so both positions come from the same
        // view that the expected values use.
        UIActorScene.ShowScene(0, 10f, 0.5f, 0.5f, 1f, false);
        UIActorScene.ChangeModel(1, Man, 1, 0, 0.25f, 0.1f, 1f, 0f);
        UIActorScene.ChangeOther(1, "", new Vector3(0.25f, 0.1f, 1f), Vector3.Zero);

        // Offset (0.25, 0.1) becomes (0.5, 0.2) for a player, while the size of 1 is not doubled.
        // The prop below uses its offset unchanged.
        Assert.Equal(
            _scene.mStage!.CalculateActorPosition(new Vector3(0.5f, 0.2f, 1f)),
            _scene.mPlayers[1].Transform.LocalPosition
        );
        UIActorOther other = _scene.mOthers[1];
        Assert.Equal("UIOther1", other.GameObject.Name);
        Assert.Equal(_scene.mStage.CalculateActorPosition(new Vector3(0.25f, 0.1f, 1f)), other.Transform.LocalPosition);

        UIActorScene.ClearOthers();
        Assert.Empty(_scene.mOthers);
    }

    [Fact]
    public void TheLineFollowsTheHangPointsUpToTheBagsCount()
    {
        // Slot 2 has no player yet, so the request is dropped and the index stays at -1.
        UIActorScene.SetLineRendererByHP(2, new DataProp { [1] = "a" });
        Assert.Equal(-1, _scene.curLineAtIndex);

        UIActorScene.ChangeModel(2, Man, 1, 0, 0f, 0f, 1f, 0f);
        // The bag holds two entries, so keys 1 and 2 are read. Key 3 lies beyond that count, and
        // "right" is never picked up.
        UIActorScene.SetLineRendererByHP(2, new DataProp { [1] = "left", [3] = "right" });
        Assert.Equal(["left", ""], _scene.HPsName);
        Assert.Equal(2, _scene.curLineAtIndex);
        Assert.Equal(2, _scene.lineRenderer!.PositionCount);
        Assert.True(_scene.isShowLine);

        UIActorScene.EnableLineRenderer(false);
        Assert.False(_scene.isShowLine);
    }

    [Fact]
    public void TheSameModelKeepsItsBodyAndARoleChangeStartsAfreshWhileThePlayerDoesNot()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        StepUntil(() => player.IsBodyLoaded);
        Actor body = player.Body!;

        // Asking for the model already shown must not reload it, hence the same body and no new
        // wait.
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        Assert.Same(body, player.Body);
        Assert.True(player.IsBodyLoaded);

        // The scene drops the body before every other model, while the player alone keeps it on screen until the next arrives.
        player.ChangeModel(Horse, 1, 0, 0f, Vector3.One, 1f);
        // Body already refers to the new, still loading actor, while the old one stays visible to
        // avoid a gap.
        Assert.NotSame(body, player.Body);
        Assert.True(body.IsAlive() && body.GameObject.ActiveInHierarchy);
        StepUntil(() => player.IsBodyLoaded);
        Assert.False(body.IsAlive());

        Actor horse = player.Body!;
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        // Checked without a step in between: the scene removes the old body during the call
        // itself.
        Assert.False(horse.IsAlive());
        StepUntil(() => player.IsBodyLoaded);
        Assert.Equal(Man, player.ModelID);
    }

    [Fact]
    public void AnEffectAskedForWhileTheBodyLoadsPlaysOnceAndASecondAtItsPointStopsTheFirst()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        UIActorScene.PlayActorEffect(1, "left", 1, 1f, 0f, 0f);
        // Both requests come before the body and name the same point, so the later one replaces
        // the earlier. The offset (0, 2, 0) below shows which of them was kept.
        UIActorScene.PlayActorEffect(1, "left", 1, 0f, 2f, 0f);
        Assert.Null(player.GetEffect("left"));

        StepUntil(() => player.IsBodyLoaded);
        EffectObjectBase first = player.GetEffect("left")!;
        Assert.Equal(new Vector3(0f, 2f, 0f), first.Transform.LocalPosition);
        Assert.Single(player.GetComponentsInChildren<EffectObjectBase>());

        UIActorScene.PlayActorEffect(1, "left", 1, 0f, 0f, 3f);
        EffectObjectBase second = player.GetEffect("left")!;
        Assert.NotSame(first, second);
        // The first effect must be gone from the effect manager too, not just replaced in the
        // player's own record.
        Assert.False(GameEffectMgr.Instance.FindEffect(first.Handle, out _));

        UIActorScene.StopActorEffect(1, "left");
        Assert.Null(player.GetEffect("left"));
    }

    [Fact]
    public void ASkillPlayedAloneDoesNotStartAgainWhileItRunsButAnotherDoes()
    {
        // The action data has to be loaded before a skill can start its behavior.
        Loaders.ActionDataSourceLoader.Init();
        StepUntil(Loaders.ActionDataSourceLoader.IsLoadedFinish);
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        StepUntil(() => player.IsBodyLoaded);
        ActionManager Actions() => player.Body!.Transform.Require<ActionManager>();
        // A start plays the skill in place, so a flag set back on shows whether it started again.
        bool Restarted()
        {
            bool moves = Actions().CurrentActionRunner!.GetSharedVariable<bool>((int)ActionSharedVariables.B_ISMOVE);
            Actions().SetSharedVariable(ActionSharedVariables.B_ISMOVE, true);
            return !moves;
        }

        UIActorScene.UseSkillAlone(1, 1);
        Assert.True(Restarted());
        Assert.True(player.CheckSkillBehaviorTreeRuning());
        // No frame passes after the first use, so skill 1 is still running and the request is
        // ignored.
        UIActorScene.UseSkillAlone(1, 1);
        Assert.False(Restarted());

        // Skill 2 has the same behavior as skill 1 yet starts again, so the comparison goes by
        // skill and not by behavior.
        UIActorScene.UseSkillAlone(1, 2);
        Assert.True(Restarted());
        Assert.False(player.PlaySkillAction(3));
    }

    [Fact]
    public void ABuffAskedForWhileTheBodyLoadsIsShownWhenItComesAndAgainOverEachNewPart()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        // Asked for before the body exists, so it has to be remembered until there is a creature
        // to carry it.
        UIActorScene.AddBuff(1, 1);
        StepUntil(() => player.IsBodyLoaded);
        Creature creature = player.Body!.Transform.Require<Creature>();
        long first = Assert.Single(creature.NetBufferInfo!).buff_handle;

        // A new part makes the buff be applied again so that it covers the part as well. The old
        // entry is replaced, not joined: there is still one, with the next handle.
        UIActorScene.LoadAttachment(1, (int)eBodyParts.HP_RH, Sword);
        StepUntil(() => Weapon(player.Body) is not null);
        otherPlayerbufferStruct shown = Assert.Single(creature.NetBufferInfo!);
        Assert.Equal((1, first + 1), (shown.id, shown.buff_handle));

        UIActorScene.RemoveBuff(1);
        Assert.Empty(creature.NetBufferInfo!);
    }

    [Fact]
    public void AWeaponGoesToTheHandItsRowNamesAndNoneEmptiesBothHandsAsNoWingTakesTheWingOff()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        StepUntil(() => player.IsBodyLoaded);
        Actor body = player.Body!;
        // An attachment that is still loading counts as not held, so waiting on this means waiting
        // for the finished part.
        bool Holds(eBodyParts part) => body.GetAttachment(part) is { IsLoading: false, transform: not null };

        // The row of weapon 4 names the right hand.
        UIActorScene.LoadWeapon(1, 4);
        StepUntil(() => Holds(eBodyParts.HP_RH));
        Assert.False(Holds(eBodyParts.HP_LH));
        // Weapon 0 means none and takes effect within the call, so no wait follows.
        UIActorScene.LoadWeapon(1, 0);
        Assert.False(Holds(eBodyParts.HP_RH));

        // Both 0 and -1 mean no wing. The wing is put on again each round so that each value has
        // something to remove.
        foreach (int none in new[] { 0, -1 })
        {
            UIActorScene.LoadAttachment(1, (int)eBodyParts.HP_WING, 1);
            StepUntil(() => Holds(eBodyParts.HP_WING));
            UIActorScene.LoadAttachment(1, (int)eBodyParts.HP_WING, none);
            Assert.False(Holds(eBodyParts.HP_WING));
        }
    }

    [Fact]
    public void ShowingByLayerGivesTheDefaultLayerUntilTheFigureIsShownAndHidingTheSceneHidesItsStage()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        StepUntil(() => player.IsBodyLoaded);
        // Collects the distinct layers of all renderers, inactive ones included, so a result of
        // one layer proves that none was left behind.
        int[] Layers() =>
            [
                .. player
                    .GetComponentsInChildren<Renderer>(includeInactive: true)
                    .Select(r => r.GameObject.Layer)
                    .Distinct(),
            ];

        UIActorScene.HideByLayer(1, true);
        Assert.Equal([SceneDefault.LAYER_DEFAULT], Layers());
        UIActorScene.UIActorShow(1, true);
        Assert.Equal([SceneDefault.LAYER_3DGUI], Layers());

        UIActorScene.SetStage(1, "dais.ab");
        // The name is stored at once, but the stage object appears only after its content has
        // loaded.
        Assert.Equal("dais.ab", player.mStageName);
        StepUntil(() => player.mStage is not null);
        GameObject dais = player.mStage!;
        // The stage stands beside the player, not under it, so hiding the scene has to switch it
        // off separately.
        Assert.Same(_actorRoot, dais.Transform.Parent);
        Assert.True(dais.ActiveSelf);

        UIActorScene.HideScene();
        Assert.False(dais.ActiveSelf);
        Assert.False(player.Transform.Find("ActorRoot")!.GameObject.ActiveSelf);
        Assert.Same(player, _scene.mPlayers[1]);

        UIActorScene.DestoryStage([1]);
        Assert.Null(player.mStageName);
    }

    [Fact]
    public void TheFigureFacesTheCameraWithoutATurnAndTurnsOnce()
    {
        UIActorScene.ChangeModel(1, Man, 1, 0, 0f, 0f, 1f, 0f);
        UIActorScene.SetRotate(1, 0f, 0f, 0f);
        UIActorPlayer player = _scene.mPlayers[1];
        // A turn of 0 means facing the camera, which is 180 degrees about Y. The angle between the
        // rotations is compared because different numbers can describe the same rotation.
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0f, 180f, 0f), player.Transform.LocalRotation), 0f, 0.01f);

        // Registering and then enabling must not subscribe twice, or one swipe would turn the
        // figure double.
        player.RegisterRotate();
        UIActorScene.EnableRotation(1, true);
        Assert.Equal(1, Swipes(player));
        Swipe(new Vector2(10f, 0f));
        // A swipe of 10 turns the figure from 180 to 150, or 3 degrees per unit against the swipe.
        // Repeat brings the angle into 0 to 360 before comparing.
        Near.Equal(150f, Maths.Repeat(player.Transform.LocalEulerAngles.Y, 360f), 0.01f);

        // A speed of 0 also removes the subscription, so the player no longer listens to swipes.
        UIActorScene.SetRotateSpeed(1, 0f);
        Assert.Equal(0, Swipes(player));
    }

    /// <summary>
    /// Code outside a class cannot raise or inspect its event, so the private static field behind
    /// it is read by reflection. It is null while nobody listens.
    /// </summary>
    private static Delegate? SwipeHandler() =>
        (Delegate?)
            typeof(Gestures)
                .GetField(nameof(Gestures.Swipe), BindingFlags.NonPublic | BindingFlags.Static)!
                .GetValue(null);

    /// <summary>
    /// Counts handlers whose target is the player itself, so this works as long as the player
    /// subscribes with one of its own instance methods.
    /// </summary>
    private static int Swipes(UIActorPlayer player) =>
        SwipeHandler()?.GetInvocationList().Count(each => each.Target == player) ?? 0;

    /// <summary>
    /// Raises the event by calling its delegate directly; without listeners nothing happens.
    /// </summary>
    private static void Swipe(Vector2 by) =>
        ((Action<Gesture>?)SwipeHandler())?.Invoke(new Gesture { SwipeVector = by });
}
