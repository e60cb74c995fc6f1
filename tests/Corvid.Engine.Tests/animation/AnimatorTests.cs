/*
 * Drives the animator and the clip player through simulated frames and reads the result from a
 * single bone. The constructor builds the shared rig: an animator whose child is the bone, a state
 * machine, and a listener that collects calls in order. The clips slide the bone along X, so its
 * local X shows which clip was sampled, at what time and with what blend weight. Tests set
 * parameters or call Play, step the frames, and then compare the bone, the recorded calls or the
 * bytes allocated.
 */
using System.Runtime.CompilerServices;
using Corvid.Testing;
using CorvidEngine.Animation;

namespace CorvidEngine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// Idle holds X at 0 and run holds it at 10, so a blend of the two reads directly as the weight
    /// of run: 2.5 means a quarter.
    /// </summary>
    private readonly AnimationClip _idle = Slide("idle", 0f, 0f, loop: true);
    private readonly AnimationClip _run = Slide("run", 10f, 10f, loop: true);
    /// <summary>
    /// The only one of the three whose X changes with time: 4 units in one second, so X divided by
    /// 4 is the clip's time.
    /// </summary>
    private readonly AnimationClip _swing = Slide("swing", 0f, 4f, loop: false);
    private readonly AnimatorStateMachine _machine;
    private readonly Animator _animator = new GameObject().AddComponent<Animator>();
    private readonly Transform _bone = new GameObject("bone").Transform;
    private readonly Listener _heard;

    public AnimatorTests()
    {
        _bone.SetParent(_animator.Transform);
        _heard = _animator.GameObject.AddComponent<Listener>();
        _animator.Controller = _machine = new AnimatorStateMachine
        {
            Parameters = [new() { Name = "id" }, new() { Name = "go", Kind = ParameterKind.Trigger }],
            States =
            [
                new()
                {
                    // The first state listed is the one the animator starts in and returns to,
                    // which the tests rely on when they never call Play; swing is likewise where
                    // attack begins.
                    Name = "idle",
                    Clip = _idle,
                    Transitions =
                    [
                        new()
                        {
                            // Both parts must hold. With id at 0 the transition is not taken and
                            // go stays set; with id at 1 it is taken and uses go up.
                            To = "run",
                            When = "go, id == 1",
                            Fade = 0.4f,
                        },
                    ],
                },
                new() { Name = "run", Clip = _run },
                new()
                {
                    Name = "attack",
                    Behaviours = [new Reporter()],
                    Transitions = [new() { To = "run", When = "id > 5" }],
                    States =
                    [
                        new()
                        {
                            // This exit has no condition and waits for the clip's end: after 0.5 s
                            // the bone is still at 2, halfway through swing. Only then does
                            // attack's own transition to run get its turn, even when id is already
                            // 6.
                            Name = "swing",
                            Clip = _swing,
                            Transitions = [new() { To = "exit", Fade = 0f }],
                        },
                    ],
                },
            ],
            AnyState =
            [
                new()
                {
                    // Reachable from idle for ids that idle's own transition does not accept, so
                    // one go has one taker. Using up the trigger also keeps attack from starting
                    // again after it exits with id still at 2.
                    To = "attack",
                    When = "go, id >= 2",
                    Fade = 0f,
                },
            ],
        };
    }

    [Fact]
    public void ATriggerWaitsUntilItIsUsedAndTheStatesCrossFade()
    {
        _animator.SetTrigger("go");
        StepFrames(2);
        Assert.True(_animator.GetBool("go"));
        _animator.SetInteger("id", 1);
        // A step of 0.1 s into a fade of 0.4 s gives run a weight of 0.25, and 0.25 * 10 + 0.75 *
        // 0 = 2.5.
        Step(0.1f);
        Near.Equal(2.5f, _bone.LocalPosition.X);
        Assert.False(_animator.GetBool("go"));

        // At speed 0 the fade must stand still too, not just the clips, or the bone would move on
        // to 5.
        _animator.Speed = 0f;
        Step(0.1f);
        Near.Equal(2.5f, _bone.LocalPosition.X);
    }

    [Theory]
    [InlineData(2, "idle")]
    [InlineData(6, "run")]
    public void ASubMachineReportsItsExitAndLeadsOn(int id, string next)
    {
        _animator.SetInteger("id", id);
        _animator.SetTrigger("go");
        // Five frames of 0.1 s put swing at 0.5 s, so X is 2. Seven more reach 1.2 s, past its
        // end, where id 6 satisfies attack's transition to run and id 2 does not, which leads back
        // to idle.
        StepFrames(5, 0.1f);
        Near.Equal(2f, _bone.LocalPosition.X);
        StepFrames(7, 0.1f);
        Assert.Equal(["enter", "exit", "left"], _heard.Calls);
        Assert.Equal(Animator.Hash(next), _animator.CurrentState.NameHash);
        // The animator works with its own copy of a state behaviour, so one machine can serve
        // several animators without their sharing its fields.
        Assert.NotSame(_machine.States[2].Behaviours[0], _animator.GetBehaviour<Reporter>());
    }

    [Fact]
    public void AnOverrideKeepsTheStateAndReactivationResetsIt()
    {
        _animator.Play("run");
        _animator.Step(0f);
        Assert.Equal(10f, _bone.LocalPosition.X);

        // The override wraps the same machine and swaps only the clip, so the animator stays in
        // run and X becomes 7. Had the state been reset, idle would give 0.
        _animator.Controller = new OverrideController
        {
            Base = _machine,
            Clips = [new(_run, Slide("limp", 7f, 7f, loop: true))],
        };
        Step();
        Near.Equal(7f, _bone.LocalPosition.X);

        // Switching the object off and on drops the current state, so the next step poses from
        // idle, at 0, instead of from limp.
        _animator.GameObject.SetActive(false);
        _animator.GameObject.SetActive(true);
        Step();
        Assert.Equal(0f, _bone.LocalPosition.X);
    }

    [Fact]
    public void EventsAreSentOnceInEveryLoopWithoutAllocating()
    {
        // Idle loops every second, so 12 frames of 0.1 s pass time 0 twice and the other two
        // events once. That is why plain stands at both ends of the expected list.
        _idle.Events =
        [
            new() { Method = "Plain" },
            new()
            {
                Time = 0.5f,
                Method = "Numbered",
                Number = 3,
            },
            new()
            {
                Time = 0.75f,
                Method = "Worded",
                Text = "a",
            },
        ];
        StepFrames(12, 0.1f);
        Assert.Equal(["plain", "three", "a", "plain"], _heard.Calls);

        // These frames run through three whole loops first, so that whatever is set up on first
        // use is already paid for when the measured 20 frames begin.
        StepFrames(30, 0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(20, 0.1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void WhatHangsBelowAPosedBoneFollowsIt()
    {
        Transform hand = new GameObject("hand").Transform;
        hand.SetParent(_bone, keepWorldPose: false);
        hand.LocalPosition = Vector3.Up;
        Step();
        Near.Equal(Vector3.Up, hand.Position);
        _animator.Play("run");
        Step();
        Near.Equal(new Vector3(10f, 1f, 0f), hand.Position);

        // A part added once the figure has been posed, read before the next pose.
        Transform ring = new GameObject("ring").Transform;
        ring.SetParent(hand, keepWorldPose: false);
        Near.Equal(new Vector3(10f, 1f, 0f), ring.Position);
        // Ring is not named by any clip. Its position has to follow once more when the bone goes
        // from 10 back to 0, which shows that a pose also refreshes late additions.
        _animator.Play("idle");
        Step();
        Near.Equal(Vector3.Up, ring.Position);
    }

    [Fact]
    public void AClipPlayerPlaysByNameAndStopsAtTheEnd()
    {
        // The animator is switched off so that it does not write the same bone as the clip player.
        _animator.Enabled = false;
        ClipPlayer player = _animator.GameObject.AddComponent<ClipPlayer>();
        player.Clips.Add(_swing);
        Assert.False(player.Play("missing"));
        Assert.True(player.Play("swing"));
        StepFrames(3, 0.1f);
        // Without the rewind the next step would sample 0.4 s and give 1.6; from the start, 0.1 s
        // gives 0.4.
        player.Rewind("swing");
        Step(0.1f);
        Near.Equal(0.4f, _bone.LocalPosition.X);
        // This passes the end of a clip that does not loop: the player stops, and the bone keeps
        // the exact last value.
        StepFrames(10, 0.1f);
        Assert.Equal((4f, false), (_bone.LocalPosition.X, player.IsPlaying));
    }

    [Fact]
    public void AClipThatDrivesMoreOfTheFigureForTheFirstTimeDoesNotGrowItsRig()
    {
        AnimationClip turn = Slide("turn", 0f, 1f, loop: true);
        // Adds a rotation track to the position track from Slide, which makes turn the first clip
        // here to drive a second channel of the bone.
        turn.Tracks =
        [
            .. turn.Tracks,
            new()
            {
                Path = "rig/bone",
                Property = TrackProperty.Rotation,
                Times = [0f, 1f],
                Values = [Vector3.Zero, Vector3.Up * 90f],
            },
        ];
        var figure = new GameObject().AddComponent<Animator>();
        new GameObject("bone").Transform.SetParent(figure.Transform);
        figure.Controller = new AnimatorStateMachine
        {
            Parameters = [new() { Name = "id" }],
            States =
            [
                new()
                {
                    Name = "idle",
                    Clip = _idle,
                    Transitions = [new() { To = "run", When = "id == 1" }],
                },
                new()
                {
                    Name = "run",
                    Clip = _run,
                    Transitions = [new() { To = "turn", When = "id == 2" }],
                },
                new() { Name = "turn", Clip = turn },
            ],
        };
        // Lets idle bind and the animator settle, so that the later measurements hold only the
        // cost of entering a new clip.
        StepFrames(2, 0.1f);

        // Returns the bytes allocated by the one step that enters the state for this id. The ids
        // must go 1 then 2, because turn can be reached only from run.
        long FirstPoseOf(int id)
        {
            figure.SetInteger("id", id);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step(0.1f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Each new clip is bound once; the one that drives a second channel costs only its second binding.
        long run = FirstPoseOf(1);
        long turned = FirstPoseOf(2);
        Assert.Equal(Animator.Hash("turn"), figure.CurrentState.NameHash);
        // Subtracting the two costs cancels what binding any clip takes. What is left must be one
        // more binding entry; a rig that grew for the rotation channel would add to it.
        Assert.Equal(Unsafe.SizeOf<(ClipTrack, int, int)>(), turned - run);
    }

    // A model's node often holds a turn of its own, such as a quarter turn that stands the file upright.
    [Fact]
    public void AClipsTurnReplacesTheNodesOwnAndAClipThatLeavesItAloneGivesItBack()
    {
        Quaternion own = Quaternion.Euler(-90f, 0f, 0f);
        _bone.LocalRotation = own;
        AnimationClip level = new()
        {
            Name = "level",
            Loop = true,
            Tracks =
            [
                new()
                {
                    Path = "bone",
                    Property = TrackProperty.Rotation,
                    Times = [0f, 1f],
                    Values = [Vector3.Zero, Vector3.Zero],
                },
            ],
        };
        ClipPlayer player = _animator.GameObject.AddComponent<ClipPlayer>();
        _animator.Enabled = false;
        player.Clips.AddRange([level, _swing]);

        Assert.True(player.Play("level"));
        Step(0.1f);
        // Level's zero angles are a real rotation that replaces the bone's own -90 degrees, not a
        // turn added on top of it.
        Near.Equal(Quaternion.Identity, _bone.LocalRotation);

        Assert.True(player.Play("swing"));
        Step(0.1f);
        // Swing has no rotation track, so the bone must get back the rotation it had before level
        // played, not keep the identity that level left.
        Near.Equal(own, _bone.LocalRotation);
    }

    /// <summary>
    /// Makes a one-second clip with two keys on X; equal ends give a constant pose. The track sets
    /// no property and so relies on position being the default.
    /// </summary>
    private static AnimationClip Slide(string name, float from, float to, bool loop) =>
        new()
        {
            Name = name,
            Loop = loop,
            Tracks =
            [
                new()
                {
                    // No object in these tests is named rig, yet this path has to reach the bone
                    // directly under the animator, just as the plain path "bone" does in the
                    // rotation test.
                    Path = "rig/bone",
                    Times = [0f, 1f],
                    Values = [Vector3.Right * from, Vector3.Right * to],
                },
            ],
        };

    private sealed class Listener : Behaviour
    {
        /// <summary>
        /// Room for 100 entries, together with the constant strings added below, keeps the
        /// recording itself from allocating in the measured frames; that test makes about 19 calls.
        /// </summary>
        public List<string> Calls { get; } = new(100);

        /// <summary>
        /// The handlers are private and have no caller in code: the events reach them by the name
        /// in Method, passing Number or Text where the handler takes one.
        /// </summary>
        private void Plain() => Calls.Add("plain");

        private void Numbered(int number) => Calls.Add(number == 3 ? "three" : "other");

        private void Worded(string text) => Calls.Add(text);
    }

    /// <summary>
    /// Sits on the attack machine and hears about the states within it, so swing's enter and exit
    /// come before the machine's own exit.
    /// </summary>
    private sealed class Reporter : StateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Report(animator, "enter");

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Report(animator, "exit");

        public override void OnMachineExit(Animator animator) => Report(animator, "left");

        private static void Report(Animator animator, string call) =>
            animator.GameObject.GetOrAddComponent<Listener>().Calls.Add(call);
    }
}
