/*
 * Checks tweens from their start to their reuse: easing, delays, loops, sequences, paths,
 * callbacks, pooling and safe mode. Tests start tweens on one shared transform, advance time by
 * fixed steps, and compare the pose with values worked out from the elapsed fraction. Callbacks
 * made by Note add a word to a shared list, which pins their order and shows which never ran.
 * Several tests depend on a tween that has ended staying among the live ones until a step takes it
 * out, and being reusable only after that.
 */
using Corvid.Testing;
using CorvidEngine.Tweening;

namespace CorvidEngine.Tests.Tweening;

public class TweenTests : EngineTest
{
    private readonly Transform _thing = new GameObject().Transform;
    private readonly List<string> _calls = [];

    /// <summary>
    /// The cast fixes the number of each ease, so reordering the enum would fail here. One row
    /// expects 1.0877, which shows that an eased value may pass the end value and is not clamped.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.75f)]
    [InlineData(1, 0.3f, 0.3f)]
    [InlineData(6, 0.5f, 0.75f)]
    [InlineData(10, 0.25f, 0.0625f)]
    [InlineData(21, 0.5f, 0.866f)]
    [InlineData(27, 0.5f, 1.0877f)]
    [InlineData(30, 0.5f, 0.7656f)]
    [InlineData(32, 0.5f, 0.5f)]
    public void EasesAreNumbered(int code, float fraction, float expected) =>
        Near.Equal(expected, ((Ease)code).Evaluate(fraction));

    [Fact]
    public void TheStartValueIsTakenAfterTheDelayAndCompletionPrecedesTheKill()
    {
        Tween tween = _thing
            .TweenLocalMoveX(4f, 0.4f)
            .SetRelative()
            .SetDelay(0.15f)
            .SetEase(Ease.Linear)
            .OnComplete(Note("done"))
            .OnKill(Note("killed"));
        Step(0.1f);
        // The object is moved while the delay still runs, so the tween must start from 10 and not
        // from where it was when the tween was made.
        _thing.LocalPosition = new Vector3(10f, 1f, 0f);
        Step(0.1f);
        // After 0.2 seconds less the delay of 0.15, the tween is 0.05 into its 0.4, and an eighth
        // of the relative 4 is 0.5.
        Near.Equal(new Vector3(10.5f, 1f, 0f), _thing.LocalPosition);
        StepFrames(4, 0.1f);
        Assert.Equal(14f, _thing.LocalPosition.X);
        Assert.Equal(["done", "killed"], _calls);
        // By now the tween is dead, and both calls must refuse it by returning false.
        Assert.False(tween.Restart() || tween.Kill());
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.75f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 2f)]
    public void Loops(LoopType type, float inSecondLoop, float atEnd)
    {
        _thing.TweenMoveX(1f, 0.4f).SetEase(Ease.Linear).SetLoops(2, type);
        // Five steps make 0.5 seconds, which is 0.1 into the second loop or a quarter of it. Yoyo
        // runs that quarter back from 1 to 0.75, and Incremental adds it to the 1 already covered.
        StepFrames(5, 0.1f);
        Near.Equal(inSecondLoop, _thing.Position.X);
        StepFrames(4, 0.1f);
        Near.Equal(atEnd, _thing.Position.X);
    }

    [Fact]
    public void EveryDeathIsReportedButOnlyRealEndsComplete()
    {
        _thing.TweenScale(2f, 0f).OnComplete(Note("instant"));
        _thing.TweenMoveX(1f, 9f).OnComplete(Note("never")).OnKill(Note("lost"));
        // Completing this tween kills the other from inside its callback, and the count of 1
        // becomes part of the recorded word.
        Tweens.Value(0f, 1f, 9f, _ => { }).SetId("a").OnComplete(() => _calls.Add($"forced {Tweens.Kill("b")}"));
        Tweens.Value(0f, 1f, 9f, _ => { }).SetId("b").OnComplete(Note("never"));
        Step();
        Assert.Equal(1, Tweens.Kill("a", complete: true));
        // Losing its target kills the long move without completing it, so "lost" is heard and
        // "never" is not.
        EngineObject.DestroyImmediate(_thing.GameObject);
        Step();
        Assert.Equal(["instant", "forced 1", "lost"], _calls);
        Assert.Equal(0, Tweens.All.Count);
    }

    [Fact]
    public void KillingATargetsTweensTakesOnlyThoseAndAllocatesNothing()
    {
        var other = new GameObject("other").Transform;
        _thing.TweenMoveX(1f, 9f);
        other.TweenMoveX(1f, 9f);
        // Null matches no tween, not even those without a target.
        Assert.Equal(0, Tweens.Kill(null));
        // Nothing has this target, but the call runs the same path once, so that one-time
        // allocations fall outside the measurement.
        Tweens.Kill(this);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int killed = Tweens.Kill(_thing);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((1, 0, 1), (killed, Tweens.Kill(_thing), Tweens.Of(other).Count));
    }

    [Fact]
    public void ASequencePlaysInOrderInEveryLoopAndRewindsToItsFirstValue()
    {
        // One loop lasts 0.5 seconds: the move and the joined scale start together and take 0.2,
        // the interval 0.1 and the second move 0.2. Auto kill is off because the sequence is
        // rewound after its end.
        TweenSequence sequence = Tweens
            .Sequence()
            .AppendCallback(Note("start"))
            .Append(_thing.TweenMoveX(1f, 0.2f))
            .Join(_thing.TweenScale(3f, 0.1f))
            .AppendInterval(0.1f)
            .Append(_thing.TweenMoveX(5f, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(Note("end"))
            .SetLoops(2)
            .SetAutoKill(false);
        StepFrames(4, 0.1f);
        // At 0.4 seconds the second move is half way from 1 to 5.
        Near.Equal(3f, _thing.Position.X);
        // These steps do not line up with the parts of the sequence. They bring the total to 1.12
        // seconds, past both loops, and no callback may be lost or doubled on the way.
        StepFrames(8, 0.09f);
        Assert.Equal(["start", "end", "start", "end"], _calls);
        Assert.Equal((5f, 3f, true), (_thing.Position.X, _thing.LocalScale.X, sequence.IsComplete));
        sequence.Rewind();
        Assert.Equal((0f, 1f), (_thing.Position.X, _thing.LocalScale.X));
    }

    [Fact]
    public void ASpeedBasedPathIsTravelledEvenly()
    {
        PathTween path = _thing
            .TweenPath([Vector3.Zero, new(2f, 2f, 0f), new(10f, 0f, 0f)], 5f, PathType.CatmullRom)
            .SetSpeedBased()
            .SetEase(Ease.Linear);
        // Being speed based, the tween reads the 5 as units per second, and its duration follows
        // from the length.
        Near.Equal(path.Length / 5f, path.Duration());
        for (int frame = 0; frame < 20; frame++)
        {
            Vector3 before = _thing.Position;
            Step(0.1f);
            // At 5 units per second a step covers 0.5. The tolerance is needed because the
            // straight distance is a little shorter than the curve. The 20 steps cover 10 units,
            // less than the whole path, so the end never shortens a step.
            Near.Equal(0.5f, Vector3.Distance(before, _thing.Position), 0.01f);
        }
        path.GotoWaypoint(1);
        Near.Equal(new Vector3(2f, 2f, 0f), _thing.Position);
    }

    [Fact]
    public void JumpsSwingsTurnsAndBlendsEndWhereTheyShould()
    {
        _thing.TweenJump(new Vector3(4f, 0f, 0f), 2f, 1, 0.2f);
        _thing.TweenRotate(new Vector3(0f, 270f, 0f), 0.2f).SetEase(Ease.Linear);
        _thing.PunchScale(Vector3.One, 0.2f);
        Step(0.1f);
        // Half way, the single jump is at its full height of 2 and has covered half of the 4 along
        // x.
        Near.Equal(new Vector3(2f, 2f, 0f), _thing.Position);
        // The turn to 270 takes the short way through -45, which reads as 315.
        Near.Equal(315f, _thing.EulerAngles.Y);
        Near.Equal(Vector3.One * 2f, _thing.LocalScale);
        StepFrames(2, 0.1f);
        _thing.TweenMoveBy(Vector3.Up, 0.1f);
        _thing.TweenMoveBy(Vector3.Forward, 0.2f);
        _thing.ShakeScale(0.2f);
        StepFrames(3, 0.1f);
        // Both relative moves run on the same position at once, and each must add its own share
        // without overwriting the other's.
        Near.Equal(new Vector3(4f, 1f, 1f), _thing.Position);
        Near.Equal(Vector3.One, _thing.LocalScale);
    }

    [Fact]
    public void ARecycledPunchSwingsLikeANewOneAndMakesNoGarbageOnceWarm()
    {
        Tweener Punch(float seconds) => _thing.PunchScale(Vector3.One, seconds).SetRecyclable();
        // A long punch first, so that the short one takes over a longer row of swings.
        Tweener first = Punch(0.6f);
        StepFrames(8, 0.1f);
        Tweener again = Punch(0.2f);
        // The first punch has ended and left the live tweens within the eight steps, so the pool
        // hands out the same object.
        Assert.Same(first, again);
        Step(0.1f);
        Near.Equal(Vector3.One * 2f, _thing.LocalScale);
        StepFrames(3, 0.1f);
        Near.Equal(Vector3.One, _thing.LocalScale);

        // The pool is warm by now, so starting, running and ending another punch must allocate
        // nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Punch(0.2f);
        StepFrames(4, 0.1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Near.Equal(Vector3.One, _thing.LocalScale);
    }

    [Fact]
    public void AnAuthoredTweenCanRunFromItsValueAndPlayAgain()
    {
        // The values are set while the object is inactive, because the tween starts on activation
        // and would otherwise start without them.
        _thing.GameObject.SetActive(false);
        AuthoredTween authored = _thing.GameObject.AddComponent<AuthoredTween>();
        (authored.Value, authored.IsFrom, authored.Duration) = (Vector3.Up, true, 0.1f);
        _thing.GameObject.SetActive(true);
        // Running from its value, the tween puts the object at 1 as soon as it is activated and
        // then returns it to 0.
        Assert.Equal(1f, _thing.Position.Y);
        StepFrames(2, 0.1f);
        Assert.Equal(0f, _thing.Position.Y);
        // The tween is filed under the game object and not its transform, and it stays restartable
        // after it has ended.
        Assert.Equal(1, Tweens.Of(_thing.GameObject).Restart());
        Assert.Equal(1f, _thing.Position.Y);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        for (int count = 0; count < 100; count++)
            Tweens.Sequence().Append(_thing.TweenMove(Vector3.One, 0.1f)).SetLoops(-1, LoopType.Yoyo);
        // The first frames let the tweens start and buffers grow, and later ones must run without
        // garbage.
        StepFrames(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        StepFrames(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("move")]
    [InlineData("blend")]
    [InlineData("turn")]
    [InlineData("sequence")]
    public void ADeadRecyclableTweenComesBackAsANewTweenOfItsKindCarryingNothing(string kind)
    {
        // The second life runs on another object, so anything left over from the first would show
        // as movement of the old one.
        var other = new GameObject("other").Transform;
        Tween first = Start(kind, _thing)
            .SetRecyclable()
            .SetId("old")
            .SetDelay(0.05f)
            .SetLoops(3, LoopType.Yoyo)
            .SetEase(Ease.InCubic)
            .OnStart(Note("old start"))
            .OnComplete(Note("old done"))
            .OnKill(Note("killed"));
        (first as Tweener)?.SetSpeedBased();
        // The step passes the delay of 0.05, so the old start callback runs, but the tween is
        // killed well before it could complete.
        Step(0.1f);
        first.Kill();
        (Vector3 position, Quaternion rotation) = (_thing.LocalPosition, _thing.LocalRotation);

        // Until the step has taken it out of the live tweens, it is not handed out again.
        Assert.NotSame(first, Start(kind, other));
        // The extra tween is killed so that it cannot add its own movement to the one under test.
        Tweens.Kill(other);
        Step();
        Tween second = Start(kind, other);
        Assert.Same(first, second);
        // All the settings changed above must be back at their defaults. A sequence has no target
        // of its own, so null is expected there.
        Assert.Equal(
            (null, kind == "sequence" ? null : other, 0f, 1, LoopType.Restart, false, false, true),
            (
                second.Id,
                second.Target,
                second.Delay,
                second.Loops,
                second.LoopType,
                second.IsRecyclable,
                second.IsInitialized,
                second.IsPlaying
            )
        );
        Assert.Equal(kind == "sequence" ? Ease.Linear : Ease.OutQuad, second.Ease);

        StepFrames(4, 0.1f);
        // Four steps are twice the duration, so the second tween has ended, and the first object
        // still has the pose it had at the kill.
        Assert.Equal((false, position, rotation), (second.IsActive, _thing.LocalPosition, _thing.LocalRotation));
        if (kind == "turn")
            Near.Equal(90f, other.LocalEulerAngles.Y);
        else
            Near.Equal(Vector3.Right, other.LocalPosition);
        // None of the old callbacks may run again during the second life.
        Assert.Equal(["old start", "killed"], _calls);

        // Its new life did not mark it, so it is not reused again.
        Assert.NotSame(second, Start(kind, other));
    }

    /// <summary>
    /// The pools are emptied either before the step that takes out the killed tween or after it.
    /// Both orders must let go of it, so that a later tween is a new object.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnmarkedTweenIsNeverReusedAndEmptyingThePoolsLetsGoOfTheDead(bool emptiedBeforeTheStep)
    {
        Tween plain = Tweens.Value(0f, 1f, 0.1f, _ => { }).SetId("plain");
        Tween marked = Tweens.Value(0f, 1f, 9f, _ => { }).SetRecyclable();
        StepFrames(2, 0.1f);
        marked.Kill();
        if (emptiedBeforeTheStep)
            Tweens.ClearPools();
        Step();
        if (!emptiedBeforeTheStep)
            Tweens.ClearPools();

        Tween later = Tweens.Value(0f, 1f, 1f, _ => { });
        Assert.NotSame(plain, later);
        Assert.NotSame(marked, later);
        // A tween that was never marked keeps its id and its final state, so code that still holds
        // it can read them.
        Assert.Equal(("plain", true, false), (plain.Id, plain.IsComplete, plain.IsActive));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void SafeModeKillsAFailingTweenAndTheOthersGoOn(bool safeMode, bool logErrors)
    {
        Tweens.Init(safeMode, logErrors, tweens: 4, sequences: 1);
        Tween failing = Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken tween"));
        float other = 0f;
        Tweens.Value(0f, 1f, 1f, value => other = value).SetEase(Ease.Linear);

        // The failing tween was started first. Without safe mode its error cuts the step short
        // before the other tween is reached, which leaves that value at 0.
        Step(0.5f);

        // Without safe mode the failure leaves the tweens' step, where the frame's own guard reports it.
        Assert.Equal(!safeMode, failing.IsActive);
        Assert.Equal(!safeMode || logErrors, Log.Contains("broken tween"));
        Near.Equal(safeMode ? 0.5f : 0f, other);
        Log.Allow("broken tween");
    }

    /// <summary>
    /// Returns a callback that records the word when it is invoked, not when it is made.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);

    /// <summary>
    /// Each kind has a known end, one unit to the right or a yaw of 90 degrees after 0.2 seconds,
    /// so a reused tween can be checked by where it leaves its object.
    /// </summary>
    private static Tween Start(string kind, Transform node) =>
        kind switch
        {
            "move" => node.TweenLocalMove(Vector3.Right, 0.2f),
            "blend" => node.TweenLocalMoveBy(Vector3.Right, 0.2f),
            "turn" => node.TweenLocalRotate(new Vector3(0f, 90f, 0f), 0.2f),
            _ => Tweens.Sequence().Append(node.TweenLocalMove(Vector3.Right, 0.2f)),
        };
}
