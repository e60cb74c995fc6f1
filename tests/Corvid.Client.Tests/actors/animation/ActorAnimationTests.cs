/*
 * Checks how an actor's animation control picks, replaces and ends animations, loads extended clip
 * sets late, and switches controllers. Most tests dress an actor, play an id and step frames until
 * a set is loaded or the animation is idle, then compare the animator's state, speed and
 * controller with the ids kept by the control and the actor. The group table and the pose manager
 * are tested on their own, without an actor.
 */
using ActorAnimator;
using ActorSystem;
using CorvidEngine.Animation;

namespace Corvid.Client.Tests;

public sealed class ActorAnimationTests : ActorTest
{
    [Fact]
    public void AReplacedAnimationKeepsItsIdUntilItsEndAndAChangeOfPoseDoesNotPlayItAgain()
    {
        Actor actor = Dressed();
        actor.ReplaceAnimationID(77, Attack);
        actor.RunAnimator(77, false, 2f);
        AssertState("attack", actor);
        // Asking again for the id that is playing, without forceChange, is ignored whole: the
        // speed stays 2 and does not become 9.
        actor.SetAnimator(77, 9f, false, forceChange: false);
        Assert.Equal((77, 2f), (actor.CurrentAnimationID, actor.BodyAnimator!.Speed));

        StepUntil(() => actor.IsAnimationIdle);
        Assert.Equal(0, actor.ModelAniamtionID);
        // Wearing the sword changes the pose. If the control still held 77 here, the attack would
        // start again in place of idle.
        Wear(actor, Sword);
        AssertState("idle", actor);
    }

    [Fact]
    public void ThePlayThatAsksForAnExtendedSetIsShownWhetherTheSetComesLateOrAtOnce()
    {
        for (int round = 0; round < 2; round++)
        {
            Actor actor = Dressed(Waver);
            ExtendAnimationLoader set = Assert.Single(actor.actorAnim!.m_extendAnimationLoader);
            actor.RunAnimator(Wave, false, 1f);
            // In the first round the set may still be loading after the play; in the second it
            // must be ready at once. Both have to end on the extended clip, known by its length of
            // 5.
            Assert.True(round == 0 || set.isLoaded);
            StepUntil(() => set.isLoaded);
            AssertState("wave", actor);
            Assert.Equal(5f, actor.BodyAnimator!.CurrentState.Length);
        }
    }

    // Were it left loading, every later play of its group would wait for it again.
    [Fact]
    public void ASetWhoseMergeFailsCountsAsLoadedAndIsNotAskedForAgain()
    {
        // The names come from a set that a dressed actor really uses, so the load itself works and
        // only the merge can fail.
        ExtendAnimationLoader shipped = Assert.Single(Dressed(Waver).actorAnim!.m_extendAnimationLoader);
        var set = new ExtendAnimationLoader
        {
            assetbundleName = shipped.assetbundleName,
            assetName = shipped.assetName,
        };
        int merges = 0;
        void Merge(object?[]? args, OverrideController controller)
        {
            merges++;
            throw new InvalidOperationException("the merge broke");
        }

        set.Load(Merge);
        StepUntil(() => set.isLoaded);
        // The set already counts as loaded, so this call must not reach Merge again; the count
        // stays at 1.
        set.Load(Merge);
        StepFrames(3);

        Assert.Equal(1, merges);
        Log.Expect("the merge broke");
    }

    // Without a group table every id is of group -1, which is the group of a set that names none.
    [Fact]
    public void ASetThatArrivesLatePlaysTheIdThatWasPlayedWhenItWasAskedFor()
    {
        Actor actor = Dressed(Waver);
        ActorAnimControl control = actor.actorAnim!;
        ExtendAnimationLoader set = Assert.Single(control.m_extendAnimationLoader);
        Assert.Equal(-1, Framework.EntityStaticPrefabs.GetAnimatorGroupID(0, Wave));

        control.ReplaceAnimationID(77, Wave);
        control.SetAnimationState(77, false, 1f, forceChange: false);
        Assert.False(set.isLoaded);
        // Dropping the replacement before the set arrives shows that 77 was resolved to Wave when
        // it was asked for. Resolved on arrival, 77 would no longer lead to the wave state.
        control.RemoveAnimationID(77);
        StepUntil(() => set.isLoaded);
        AssertState("wave", actor);
        Assert.Equal(77, control.AnimationID);
    }

    // The first controller comes back with the extended clips that were laid over it, which are not loaded twice.
    [Fact]
    public void AnotherControllerPlaysTheAnimationAgainAtSpeedOneAndTheFirstComesBackWithItsExtendedClips()
    {
        Actor actor = Dressed(Waver);
        ActorAnimControl control = actor.actorAnim!;
        Animator animator = actor.BodyAnimator!;
        control.SetAnimationState(Wave, false, 3f, forceChange: false);
        StepUntil(() => control.m_extendAnimationLoader[0].isLoaded);
        var working = Assert.IsType<OverrideController>(animator.Controller);
        var other = new OverrideController { Base = working.Base };
        // Entry 0 is the bare base, yet index 0 must later bring back the working override with
        // its extended clips, not this entry.
        control.runtimeAnimatorController = [working.Base, other];

        control.SetRuntimeAnimatorController(0);
        // Index 0 is already shown and index 2 is past the end of the two entries, so neither call
        // may touch the controller or the speed of 3. Only the second logs.
        control.SetRuntimeAnimatorController(2);
        Log.Expect($"SwitchRuntimeController: index is null {control.Name} 2");
        Assert.Equal((3f, working), (animator.Speed, animator.Controller));

        control.SetRuntimeAnimatorController(1);
        Assert.Equal((1f, other, Wave), (animator.Speed, animator.Controller, control.AnimationID));
        Assert.Equal(Wave, animator.GetInteger("nStateID"));

        control.SetRuntimeAnimatorController(0);
        Assert.Same(working, animator.Controller);
        AssertState("wave", actor);
        Assert.Equal(5f, animator.CurrentState.Length);
    }

    [Fact]
    public void ASetThatArrivesWhileAnotherControllerPlaysIsKeptForTheFirst()
    {
        Actor actor = Dressed(Waver);
        ActorAnimControl control = actor.actorAnim!;
        Animator animator = actor.BodyAnimator!;
        AnimatorController first = animator.Controller!;
        var other = new OverrideController { Base = first };
        control.runtimeAnimatorController = [first, other];
        control.SetRuntimeAnimatorController(1);

        control.SetAnimationState(Wave, false, 1f, forceChange: false);
        StepUntil(() => control.m_extendAnimationLoader[0].isLoaded);
        // The set's arrival must not push the first controller, or its clips, in front of the one
        // that plays.
        Assert.Same(other, animator.Controller);

        control.SetRuntimeAnimatorController(0);
        // The first controller returns with the late clips laid over it, so it is no longer the
        // bare object it was before.
        Assert.NotSame(first, animator.Controller);
        AssertState("wave", actor);
        Assert.Equal(5f, animator.CurrentState.Length);
    }

    [Fact]
    public void APoseDecidesTheGroupBeforeTheAnimationDoes()
    {
        var table = new AnimationGroupArray
        {
            groups =
            [
                new() { groupID = 1, actionIDs = ["wave #action12", "#pose9 #action13", "#action1.5", "none"] },
                new() { groupID = 2, actionIDs = ["#pose3", "#pose0"] },
            ],
        };
        table.Initialize();
        (int Pose, int Action)[] asked = [(0, 12), (3, 12), (9, 13), (9, 1), (0, 0)];
        // Pose 3 puts (3, 12) in group 2 although action 12 is in group 1. Pose 0 counts as no
        // pose, so (0, 12) falls to its action and (0, 0) finds nothing despite #pose0. The -1 for
        // (9, 1) shows that an entry with both tags is not found by its pose alone, and that
        // #action1.5 is not action 1.
        Assert.Equal([1, 2, 1, -1, -1], asked.Select(pair => table.GetGroupID(pair.Pose, pair.Action)));
    }

    [Fact]
    public void AnEndIsReportedWithItsOwnIdOrTheAnimatorsToTheControlThatWasFoundFirst()
    {
        Actor actor = Dressed();
        Animator animator = actor.BodyAnimator!;
        ActorAnimControl control = actor.actorAnim!;
        var fixedEnd = new EndAnimationWhenStateExit { EndOfAnimationStateID = 0 };
        var heldEnd = new EndAnimationWhenMachineExit { EndOfAnimationStateID = -1 };

        animator.SetInteger("nStateID", Wave);
        // The behaviour's own id, 0, is reported although the animator's nStateID holds Wave.
        fixedEnd.OnStateExit(animator, default);
        Assert.Equal((0, 0), (control.AnimationID, actor.ModelAniamtionID));
        // With -1 as its id, the behaviour reports whatever nStateID holds at that moment.
        heldEnd.OnMachineExit(animator);
        Assert.Equal((Wave, Wave), (control.AnimationID, actor.ModelAniamtionID));

        // The builder keeps a negative id as 0, and the control keeps it as it came.
        animator.SetInteger("nStateID", -3);
        heldEnd.OnMachineExit(animator);
        Assert.Equal((-3, 0), (control.AnimationID, actor.ModelAniamtionID));

        // The control is looked for once: a behaviour that found it keeps it, and one that found none never reports.
        ActorStateMachineControllerBase.MonoOnEndOfAnimation? found = heldEnd.GetMonoOnEndOfAnimation(animator);
        var lateEnd = new EndAnimationWhenStateEnter { EndOfAnimationStateID = 5 };
        Assert.Null(lateEnd.GetMonoOnEndOfAnimation(new GameObject().AddComponent<Animator>()));
        // The first lookup found no control and that result is kept, so this call on the proper
        // animator reports nothing and the id stays -3, not 5.
        lateEnd.OnStateEnter(animator, default);
        Assert.Equal(-3, control.AnimationID);
        Assert.Same(found, heldEnd.GetMonoOnEndOfAnimation(new GameObject().AddComponent<Animator>()));

        // Every state that a fight reaches for the first time asks the figure again; that makes nothing.
        var firstHit = new EndAnimationWhenStateExit { EndOfAnimationStateID = 0 };
        // The behaviour is created before the count is taken, so only the lookup is measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        ActorStateMachineControllerBase.MonoOnEndOfAnimation? again = firstHit.GetMonoOnEndOfAnimation(animator);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(found, again);
    }

    [Fact]
    public void TheHighestPriorityChoosesThePoseUntilItsLastUseGoes()
    {
        var poses = new ModelPoseManager();
        Assert.Equal(
            [false, true, true, false],
            [poses.AddPose(0, 0, 0.1f), poses.AddPose(0, 0, 0.1f), poses.AddPose(5, 7, 2f), poses.AddPose(5, 8, 3f)]
        );
        // Priority 5 was added twice, so one removal leaves a use and its pose stays. That pose is
        // 7, the first one given; the second add did not replace it with 8.
        Assert.False(poses.RemovePose(5));
        Assert.Equal((7, 2f), (poses.poseID, poses.heightOffset));

        // A negative priority asks for no pose, and removes none.
        Assert.Equal((false, false), (poses.AddPose(-1, 4, 1f), poses.RemovePose(-1)));
        Assert.Equal((5, 7, 2f), (poses.mCurPriority, poses.poseID, poses.heightOffset));

        // A custom pose outranks even priority 99, and the height goes back to the 0.1 of priority
        // 0.
        poses.SetCustonPose(3);
        poses.AddPose(99, 9, 9f);
        Assert.Equal((3, 0.1f), (poses.poseID, poses.heightOffset));
        poses.ResetSelectPose();
        // Both removals take the last use of their priority, which leaves priority 0 to choose.
        Assert.True(poses.RemovePose(99) && poses.RemovePose(5));
        Assert.Equal((0, 0.1f), (poses.poseID, poses.heightOffset));
    }
}
