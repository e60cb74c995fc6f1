/*
 * Drives the client's Actor class without a server or a world, checking the figures by assertions
 * and by screenshots. Play installs an almost empty fixture, starts the client with the sample
 * content, spawns a cast and hands the same actors from one stage to the next. The order matters,
 * because each stage starts from the state in which the one before left them: the rider dismounts
 * before the clips play, and is recycled last.
 */
using ActionSystem;
using ActorAnimator;
using ActorSystem;
using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using GameLogic;
using Loaders;

namespace Corvid.Journeys;

/// <summary>The sample's figures on a bare stage: they dress, change weapons, ride, fight and are recycled.</summary>
public sealed class ActorsJourney : Journey
{
    private const int Hero = 1,
        RedHero = 2,
        Wolf = 101,
        Golem = 102,
        Elder = 201,
        Horse = 301,
        Fox = 401;
    private const int Sword = 1,
        Glaive = 2,
        Shield = 3;

    protected override void Play()
    {
        Launch(TestContent.Fixture(Folder, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(TestContent.Sample());
        // The tables are loaded before the first Spawn, which asks for bodies and pieces by
        // number.
        ClientRig.LoadBodyTables();
        BuildStage();

        Actor hero = Spawn(
            Hero,
            -0.9f,
            -1f,
            (eBodyParts.HP_HAIR, 1),
            (eBodyParts.HP_RH, Sword),
            (eBodyParts.HP_WING, 1)
        );
        Actor rider = Spawn(
            RedHero,
            -3.2f,
            0.6f,
            (eBodyParts.HP_HAIR, 2),
            (eBodyParts.HP_RH, Sword),
            (eBodyParts.HP_LH, Shield)
        );
        // Hero and rider are kept apart by name as well, since the later stages need those two
        // alone.
        Actor[] cast =
        [
            hero,
            rider,
            Spawn(Fox, -1.9f, -1.5f),
            Spawn(Elder, 0.9f, -0.4f),
            Spawn(Wolf, 2.2f, -1.4f),
            Spawn(Golem, 3.2f, 1.2f),
        ];
        Step(5);
        Screenshot("cast");

        SwapWeapon(rider);
        Ride(rider, cast);
        PlayEveryClip(cast);
        RunAttackTree(hero, rider);
        Recycle(rider);
    }

    private static void BuildStage()
    {
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.7f;

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 2.6f, -8f), Quaternion.Euler(10f, 0f, 0f));
        (camera.FieldOfView, camera.BackgroundColor) = (33f, new Color(0.55f, 0.68f, 0.6f));
    }

    /// <summary>
    /// Null while the part has nothing attached; Spawn polls it until the piece is there.
    /// </summary>
    private static Transform? Piece(Actor actor, eBodyParts part) => actor.GetAttachment(part)?.transform;

    /// <summary>
    /// Returns only when the body and each piece of the outfit are there, so that callers can use
    /// the actor at once. The angle depends on where the figure stands: the rider at x = -3.2 turns
    /// to 115 degrees, the hero at -0.9 to 165 and the golem at 3.2 to 225.
    /// </summary>
    private Actor Spawn(int body, float x, float z, params (eBodyParts Part, int Id)[] outfit)
    {
        var actor = new GameObject($"Actor {body}").AddComponent<Actor>();
        actor.Transform.SetPositionAndRotation(
            new Vector3(x, 0f, z),
            Quaternion.Euler(
                0f,
                x < -3f ? 115f
                    : x < 0f ? 165f
                    : 225f,
                0f
            )
        );
        actor.LoadMainAsset(body, queueLoad: false);
        foreach ((eBodyParts part, int id) in outfit)
            actor.LoadAttachment(part, id, queueLoad: false);

        WaitUntil(() => actor.IsBodyReady() && outfit.All(worn => Piece(actor, worn.Part).IsAlive()));
        // A piece has to hang from the point named after its part, so a sword for HP_RH has a
        // parent called HP_RH.
        Assert.All(outfit, worn => Assert.Equal(worn.Part.ToString(), Piece(actor, worn.Part)!.Parent!.Name));
        Assert.All(["HP_TAG_BILLBOARD", "HP_FLOATING_TEXT", "HP_TAG_HIT", "HP_LH", "HP_RH"], name =>
            Assert.NotNull(actor.GetAttachmentPoint(name))
        );
        return actor;
    }

    private void SwapWeapon(Actor actor)
    {
        // The hand is looked up once, before the load, so the same transform is watched through
        // the whole change.
        Transform hand = actor.GetAttachmentPoint("HP_RH")!;
        actor.LoadAttachment(eBodyParts.HP_RH, Glaive, queueLoad: false);
        // The assertion sits inside the condition so that it is made at each check and not only at
        // the end: until the glaive arrives, the old weapon must still be the single, active
        // child.
        WaitUntil(() =>
        {
            Assert.True(
                Assert.Single(hand.Children.ToArray()).GameObject.ActiveInHierarchy,
                "The hand is never empty."
            );
            return hand.GetChild(0).Name.Contains("glaive");
        });
    }

    private void Ride(Actor rider, Actor[] cast)
    {
        rider.Mount(Horse, queueLoad: false);
        WaitUntil(() => rider.IsMountGameObjectActive);
        Step(5);
        Screenshot("mounted");
        // The whole cast is told to run, the rider included; on horseback that has to show as a
        // gallop for the rider and a run for the horse.
        Array.ForEach(cast, actor => actor.SetAnimator((int)ActorAnimationID.eRun, leaving: false));
        Step(16);
        Screenshot("run");
        Assert.Equal(Animator.Hash("gallop"), rider.BodyAnimator!.CurrentState.NameHash);
        Assert.Equal(Animator.Hash("run"), rider.mMountActor!.BodyAnimator!.CurrentState.NameHash);
        // The rider's model is lifted to the saddle, while the actor itself was spawned at height
        // 0.
        Assert.InRange(rider.modelRoot.Position.Y, 1.3f, 1.6f);

        rider.UnMount(isImmediate: false);
        Step(2);
        // After dismounting, the run goes on with the clip for a figure on foot, the model is back
        // at its actor's origin and the horse's model is hidden.
        Assert.Equal(Animator.Hash("run"), rider.BodyAnimator.CurrentState.NameHash);
        Assert.Equal(Vector3.Zero, rider.modelRoot.LocalPosition);
        Assert.False(rider.mMountActor.mainAsset!.ActiveInHierarchy);
    }

    private void PlayEveryClip(Actor[] cast)
    {
        // Every figure reports the end of every one-shot, even of those that it has no clip for.
        foreach (int animationID in (int[])[2001, 2002, 2003, 3011, 1040, 4011, 6001, 7000])
        {
            Array.ForEach(cast, actor => actor.RunAnimator(animationID, false, 1f));
            // Nine frames in, the attacks are caught in mid-swing for the pictures.
            Step(9);
            if (animationID is 2001 or 2002 or 2003 or 3011)
                Screenshot($"attack-{animationID}");
            // Waits for the slowest of the cast, and fails if any one of them is not idle in time.
            WaitUntil(() => cast.All(actor => actor.IsAnimationIdle), seconds: 3f);
        }

        // Death is the exception: 1.5 s later no figure may have gone back to idle.
        Array.ForEach(cast, actor => actor.RunAnimator((int)ActorAnimationID.eDead, false, 1f));
        StepSeconds(1.5f);
        Screenshot("death");
        Assert.All(cast, actor => Assert.False(actor.IsAnimationIdle));
    }

    /// <summary>The second starts later, so that a tree that shared its state with the first would end too soon.</summary>
    private void RunAttackTree(Actor first, Actor second)
    {
        ActionDataSourceLoader.Init();
        // StartAttack sets up a skill from this data, so it must be loaded first.
        WaitUntil(ActionDataSourceLoader.IsLoadedFinish);
        ActionManager early = StartAttack(first);
        // The lead of 0.3 s makes the two trees end at different times, which the check below
        // depends on.
        StepSeconds(0.3f);
        ActionManager late = StartAttack(second);
        Step(3);
        // Both figures must be attacking at the same time, or the next wait would prove nothing
        // about sharing.
        Assert.All([first, second], actor =>
            Assert.Equal(Animator.Hash("attack"), actor.BodyAnimator!.CurrentState.NameHash)
        );

        WaitUntil(() => early.CurrentActionStatus == ActionStatus.Success, seconds: 3f);
        // At the moment when the first tree succeeds, its figure is idle while the second figure
        // and its tree are still busy. Shared state would have ended both.
        Assert.Equal(
            (true, false, ActionStatus.Running),
            (first.IsAnimationIdle, second.IsAnimationIdle, late.CurrentActionStatus)
        );
        // Lets the second finish too, so that the rider is idle before it is recycled.
        WaitUntil(() => late.CurrentActionStatus == ActionStatus.Success && second.IsAnimationIdle, seconds: 3f);
    }

    /// <summary>
    /// Gives the actor a Creature and a tree manager of its own. The skill has to be set up before
    /// the manager is enabled, and a failed set-up ends the test here.
    /// </summary>
    private static ActionManager StartAttack(Actor actor)
    {
        var creature = actor.GameObject.AddComponent<Creature>();
        creature.InitActor(actor);
        ActionManager trees = creature.CreateMainActionManagerInRuntime(1);
        Assert.True(ActionSystemConfig.Instance().SetupSkill(trees, skillID: 0, behaviorid: 1));
        trees.EnableAction();
        return trees;
    }

    /// <summary>
    /// Leaves the actor mounted and with its renderers off on purpose, then checks that none of
    /// this survives being recycled and used again.
    /// </summary>
    private void Recycle(Actor actor)
    {
        actor.Mount(Horse, queueLoad: false);
        actor.SetRendererEnable(false);
        actor.OnRecycle();
        Step();
        actor.OnRespawn();
        actor.LoadMainAsset(RedHero, queueLoad: false);
        WaitUntil(actor.IsBodyReady);
        Step(5);

        Assert.Equal(Animator.Hash("idle"), actor.BodyAnimator!.CurrentState.NameHash);
        Assert.Equal((0, 0f, Vector3.Zero), (actor.mMountID, actor.HeightOffset, actor.modelRoot.LocalPosition));
        // A single renderer means that the new body came back alone, without the hair, sword and
        // shield worn before, and it is switched on again.
        Assert.True(Assert.Single(actor.GetComponentsInChildren<Renderer>()).Enabled);
    }
}
