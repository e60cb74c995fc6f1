/*
 * Runs single behaviour tree tasks for dissolving, reappearing, finding entities, switching
 * cameras, playing effects, walking and turning, and checks their status and what they change.
 * Plant parses a small JSON tree, puts it on a host object and enables it; the test then steps
 * time, or calls Finish to run it to its end. Dressed gives a creature a loaded body, while Walker
 * records animations without one. The entity manager and the map camera are static state that some
 * tests set up themselves.
 */
using System.Text;
using ActorSystem;
using AStarPathFinder;
using ConfigData;
using CorvidEngine.Behaviours;
using CorvidEngine.Rendering;
using CustomShaders;
using Framework;
using GameEffects;
using GameLogic;
using NetWorkUnit;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class GameTaskTests : EffectTest
{
    /// <summary>
    /// The base constructor takes the content first, so the tables are in place when LoadConfigs
    /// reads them.
    /// </summary>
    public GameTaskTests()
        : base(
            ("tables/commonconfig.csv", "id, TagRenderBody_Parts\n0, BODY"),
            ("tables/charactermodelconfig.csv", "id, AssetbundleName\n1, man.ab"),
            ("packages/man.ab/skin.material.json", """{ "_Color": "red" }"""),
            (
                "packages/man.ab/man.template.json",
                """{ "MeshFilter": {}, "MeshRenderer": { "Materials": ["skin"] }, "AttachmentBehavior": { "RendererArray": ["."] } }"""
            )
        ) => Effects.LoadConfigs();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABurnEatsAllButTheShadowAndMayGiveTheShadersBackAtTheEnd(bool bStop)
    {
        // The dissolve needs this shader to be known; without it the task fails, as the next test
        // shows.
        ShaderManager.AddShader(ShaderWith(CharacterShaders.Reappear));
        Renderer body = NewRenderer();
        Renderer shadow = NewRenderer();
        shadow.GameObject.Name = "Shadow";
        shadow.Transform.SetParent(body.Transform);
        BehaviourTree tree = Plant(
            new GameObject(),
            $$"""
            { "Variables": { "body": { "Type": "GameObject" } },
              "Root": { "Task": "Dissolve_Real", "Duration": 1, "target": { "Variable": "body" }, "bStop": {{(
                bStop ? "true" : "false"
            )}} } }
            """
        );
        // Plant has already enabled the tree, but its variable can still be set, as it has to be
        // there only when the first step runs the task.
        tree.SetValue("body", body.GameObject);
        Step();
        Assert.Equal(CharacterShaders.Reappear, body.Material!.ShaderName);
        Assert.NotEqual(CharacterShaders.Reappear, shadow.Material!.ShaderName);
        StepSeconds(0.5f);
        // Half of the one-second Duration has passed. The tolerance covers the extra frame of the
        // first step.
        Near.Equal(0.5f, body.Material.GetFloat("_DissolvePercent"), 0.05f);
        StepSeconds(0.6f);
        Assert.Equal((TreeStatus.Success, 0f), (tree.Status, body.Material.GetFloat("_DissolvePercent")));
        // With bStop the body gets its old shader back and is switched off; without it the body
        // stays active under the dissolve shader. The percentage reads 0 in both cases.
        Assert.Equal(
            bStop ? ("Skin", false) : (CharacterShaders.Reappear, true),
            (body.Material.ShaderName, body.GameObject.ActiveSelf)
        );
    }

    [Fact]
    public void BurningAndReappearingFailWhenTheyCouldNotBegin()
    {
        Creature creature = Dressed();
        // No reappear shader is added in this test, so a valid Duration of 1 fails as well as a
        // Duration of 0.
        foreach (string task in new[] { "Dissolve_Real", "ReappearShader" })
        {
            Assert.Equal(TreeStatus.Failure, Finish(Plant(creature.GameObject, Task(task, "\"Duration\": 0"))));
            Assert.Equal(TreeStatus.Failure, Finish(Plant(creature.GameObject, Task(task, "\"Duration\": 1"))));
            Log.Expect("Not Exit Custom/Character/CH_Reappear");
        }
    }

    [Fact]
    public void AReappearanceHandsTheBodyToTheShaderAndSucceedsAtOnce()
    {
        ShaderManager.AddShader(ShaderWith(CharacterShaders.Reappear));
        Creature creature = Dressed();
        // The material is fetched before the tree runs, so the checks below prove that the shader
        // is changed on the body's own material and not on a replacement.
        Material skin = creature.actor!.mainAsset!.GetComponent<Renderer>()!.Material!;
        BehaviourTree tree = Plant(creature.GameObject, Task("ReappearShader", "\"Duration\": 1.5"));
        Step();
        // One step is enough for success: the Duration of 1.5 goes to the shader as
        // _DissolveSpeed, and the task does not wait for the fade.
        Assert.Equal(
            (TreeStatus.Success, CharacterShaders.Reappear, 1.5f),
            (tree.Status, skin.ShaderName, skin.GetFloat("_DissolveSpeed"))
        );
    }

    [Fact]
    public void EntitiesOfAKindAndAnIdFillTheFirstVariablesAndLeaveTheRest()
    {
        if (!EntityManager.hasInstance)
            ClientRig.CreateEntityManager();
        GameObject kept = new("Kept");
        // Three wolves have id 7 and the last has 8, so one of the four variables finds no match.
        Creature[] wolves = [.. Enumerable.Range(0, 4).Select(index => Wolf(index == 3 ? 8 : 7))];
        BehaviourTree tree = Plant(
            new GameObject(),
            """
            { "Variables": { "a": { "Type": "GameObject" }, "b": { "Type": "GameObject" }, "c": { "Type": "GameObject" }, "d": { "Type": "GameObject" } },
              "Root": { "Task": "GetEntities", "entityType": "TYPE_MONSTER", "id": 7,
                        "storeValue0": { "Variable": "a" }, "storeValue1": { "Variable": "b" },
                        "storeValue2": { "Variable": "c" }, "storeValue3": { "Variable": "d" } } }
            """
        );
        // With a value set beforehand, a variable that was left alone can be told from one that
        // was overwritten with null.
        tree.SetValue("d", kept);
        Step();
        Assert.Equal(TreeStatus.Success, tree.Status);
        Assert.Equal(
            [wolves[0].GameObject, wolves[1].GameObject, wolves[2].GameObject, kept],
            new[] { "a", "b", "c", "d" }.Select(name => tree.GetValue<GameObject?>(name))
        );
    }

    /// <summary>
    /// The number in the warning tells how far the switch got: 0 without a tagged object, 1 without
    /// a map camera, 2 with both but no MapCameraRoot on the tagged object.
    /// </summary>
    [Theory]
    [InlineData("eFromTag", false, false, "skip switching Camera [0]")]
    [InlineData("eToTag", false, false, "skip switching Camera [0]")]
    [InlineData("eFromTag", true, false, "skip switching Camera [1]")]
    [InlineData("eToTag", true, true, "skip switching Camera [2]")]
    public void ACameraSwitchThatCannotBeMadeWarnsOnceAndFails(
        string direction,
        bool tagged,
        bool hasMapCamera,
        string warning
    )
    {
        if (tagged)
            _ = new GameObject("Spawn view") { Tag = "SpawnCameraRoot" };
        MapCameraLocator.mapCamera = hasMapCamera
            ? System.Reflection.DispatchProxy.Create<IMapCamera, TrainTests.CameraSpy>()
            : null;
        try
        {
            BehaviourTree tree = Plant(new GameObject(), Task("SwitchCamera", $"\"SwitchDirection\": \"{direction}\""));
            Step();
            tree.DisableTree();
            Assert.Equal(TreeStatus.Failure, tree.Status);
        }
        finally
        {
            // The map camera is static and would otherwise stay set for later tests, even when an
            // assertion fails.
            MapCameraLocator.mapCamera = null;
        }
        Log.Expect(warning);
        // The expected warning has been taken from the log by now, so a second one would be found
        // here.
        Assert.False(Log.Contains("skip switching Camera"));
    }

    [Fact]
    public void AWorldEffectIsPutToSleepAfterItsDelayInEveryRun()
    {
        BehaviourTree tree = Plant(new GameObject(), Task("PlayEffectBase", "\"EffectID\": 2, \"DelayRemoveTime\": 1"));
        for (int run = 0; run < 2; run++)
        {
            tree.EnableTree();
            Step();
            EffectObject effect = Assert.Single(Live(Endless));
            // At about 0.9 seconds the delay of 1 still holds the tree and the effect is awake;
            // 0.2 more carry both past it.
            StepSeconds(0.9f);
            Assert.Equal((TreeStatus.Running, false), (tree.Status, !effect.IsAwaken));
            StepSeconds(0.2f);
            Assert.Equal((TreeStatus.Success, true), (tree.Status, !effect.IsAwaken));
            // Time passes before the next run, which needs its own effect to be the only live one.
            StepSeconds(2f);
        }
    }

    [Fact]
    public void AMarkedEffectIsEndedByTheManagerOnceAndThenLeftToItself()
    {
        Creature creature = Spawn();
        BehaviourTree tree = Plant(
            creature.GameObject,
            Task("PlayEffectOnSelfActor", "\"EffectID\": 2, \"EffectGUIDAccessor\": 1, \"DelayRemoveTime\": 2")
        );
        Step();
        Assert.Equal(TreeStatus.Success, tree.Status);
        // The tree has already succeeded, so it is the manager that ends the effect once the 2
        // seconds are over.
        StepSeconds(2.5f);
        Assert.Empty(Live(Endless));

        tree.EnableTree();
        Step();
        EffectObject second = Assert.Single(Live(Endless));
        StepSeconds(3f);
        // In the second run the same delay has passed by a second, yet the effect is still awake.
        Assert.Equal((TreeStatus.Success, true), (tree.Status, second.IsAwaken));
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(-1, new int[0])]
    public void AWalkPlaysItsAnimationOnlyWhenItHasOne(int animation, int[] played)
    {
        var walker = new GameObject().AddComponent<Walker>();
        walker.mWaypath = new APath();
        walker.mWaypath.AddNode(new(1f, 0f));
        BehaviourTree tree = Plant(walker.GameObject, Task("WalkToClient", $"\"WalkanimationID\": {animation}"));
        Step();
        Assert.True(walker.IsMoving);
        // An id of -1 means no animation: the creature walks, but RunAnimator is not called.
        Assert.Equal(played, walker.Played);
        Assert.Equal(TreeStatus.Success, Finish(tree));
        Assert.False(walker.IsMoving);
    }

    [Fact]
    public void EveryWalkOfATreeHearsSpeedChangesUntilItEnds()
    {
        var walker = new GameObject().AddComponent<Walker>();
        BehaviourTree tree = Plant(walker.GameObject, Task("WalkToClient", "\"WalkanimationID\": 1"));
        for (int walk = 1; walk <= 2; walk++)
        {
            walker.mWaypath = new APath();
            // The target moves on with each walk, to x = 1 and then x = 2, so the second walk also
            // has a way to go and can be seen running.
            walker.mWaypath.AddNode(new(walk, 0f));
            tree.EnableTree();
            Step();
            Assert.True(walker.HearsSpeed);
            Assert.Equal(TreeStatus.Success, Finish(tree));
            // The task has to take its callback off at the end and put it on again in the next
            // run; subscribing only once would fail the second pass.
            Assert.False(walker.HearsSpeed);
        }
    }

    [Fact]
    public void AStoryAnimationAndATurnRunOnTheTreesOwnCreature()
    {
        Creature creature = Dressed();
        Assert.Equal(
            TreeStatus.Success,
            Finish(Plant(creature.GameObject, Task("RunStoryAnimator", "\"AnimationID\": 77")))
        );
        // The task reports success although the actor does not show 77 as its current animation.
        Assert.NotEqual(77, creature.actor!.CurrentAnimationID);

        var turner = new GameObject().AddComponent<Walker>();
        turner.TurnTo(170f, 90f);
        Assert.Equal(
            TreeStatus.Success,
            Finish(Plant(turner.GameObject, Task("LockToTargetDir", "\"TurnLeftAnim\": 7, \"IdleAnim\": 9")))
        );
        // The turn animation is asked for twice, and the idle one follows when the turn is done.
        Assert.Equal([7, 7, 9], turner.Played);
    }

    // A tree that ended on the tagged camera holds the map camera no longer: the next switch on gives it back.
    [Fact]
    public void TheScriptsSwitchTheMapCameraBackOnAfterATreeThatEndedOnTheTaggedCamera()
    {
        MapCameraTests.CreateRig();
        var tagged = new GameObject("Spawn view") { Tag = "SpawnCameraRoot" };
        // This component is what the tagged object lacks in the failing case with warning 2.
        tagged.AddComponent<MapCameraRoot>();
        BehaviourTree tree = Plant(new GameObject(), Task("SwitchCamera", "\"SwitchDirection\": \"eToTag\""));
        Step();
        Assert.Equal(TreeStatus.Success, tree.Status);
        Assert.False(GameFrame.hasMapCamera);
        Helpers.MapHelper.EnableMapCamera(true);
        Assert.True(GameFrame.hasMapCamera);
    }

    /// <summary>
    /// The fields go in unchanged after a comma, so they must hold at least one complete JSON
    /// member, such as "Duration": 1.
    /// </summary>
    private static string Task(string name, string fields) => $$"""{ "Root": { "Task": "{{name}}", {{fields}} } }""";

    private static BehaviourTree Plant(GameObject host, string json)
    {
        var tree = host.AddComponent<BehaviourTree>();
        // Turned off so that only the EnableTree call below starts the tree, after its asset is
        // set. A JSON error fails the test at once through Assert.Fail.
        tree.StartWhenEnabled = false;
        tree.Asset = new BehaviourTreeAsset(StoredValue.Parse(Encoding.UTF8.GetBytes(json), "test", Assert.Fail));
        tree.EnableTree();
        return tree;
    }

    /// <summary>
    /// Ends on failure as well as on success, so the caller has to check the status it returns.
    /// </summary>
    private TreeStatus Finish(BehaviourTree tree)
    {
        StepUntil(() => tree.Status != TreeStatus.Running);
        return tree.Status;
    }

    private Creature Dressed()
    {
        // Body parts and model table must be loaded before LoadMainAsset looks up model 1. The
        // wait at the end lets callers use mainAsset straight away.
        ActorModelBuilder.SetupBodyParts();
        ActorModelBuilder.LoadBodyConfig(charactermodelconfig.DefaultFile);
        Creature creature = Spawn();
        var actor = creature.GameObject.AddComponent<Actor>();
        creature.InitActor(actor);
        actor.LoadMainAsset(1, queueLoad: false);
        StepUntil(actor.IsBodyReady);
        return creature;
    }

    private static Creature Wolf(int id)
    {
        var wolf = new GameObject("Wolf").AddComponent<Creature>();
        // The number grows with each registered wolf, from 100 in an empty manager to 103 for the
        // fourth. This call comes before Handle is used as the key below.
        wolf.OnCreate(EntityManager.Instance.Entities.Count + 100, (int)eEntityType.TYPE_MONSTER);
        wolf.SetEntityAttr(new monster_attr { id = id, type = (int)eEntityType.TYPE_MONSTER });
        EntityManager.Instance.Entities[wolf.Handle] = wolf;
        return wolf;
    }

    private static Shader ShaderWith(string name) =>
        Shader.Parse($"shader \"{name}\"\ncolor _Color\nfragment\nvoid main() {{ }}");

    private static Renderer NewRenderer()
    {
        var renderer = new GameObject("Body").AddComponent<MeshRenderer>();
        // Each renderer gets its own material and shader, so a change to the body cannot show on
        // the shadow through a shared one.
        renderer.SharedMaterial = new Material(ShaderWith("Skin"));
        return renderer;
    }

    private sealed class Walker : Creature
    {
        public List<int> Played { get; } = [];

        /// <summary>
        /// True while something listens for speed changes; this is how a test sees a task subscribe
        /// and let go.
        /// </summary>
        public bool HearsSpeed => mMoveSpeedChangeCallback is not null;

        /// <summary>
        /// Only records the id and does not call the base method, so a walker needs no actor or
        /// body.
        /// </summary>
        public override void RunAnimator(int animationID, bool bLeaveState, float PlaySpeed) => Played.Add(animationID);
    }
}
