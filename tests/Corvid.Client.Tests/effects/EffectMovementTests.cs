/*
 * Tests the movements that carry an effect: straight and curved shots, homing shots, beams,
 * attachments and flights laid from ballistics data. The constructor supplies three ballistics
 * files and waits for them to load, so tests can name them straight away. Most tests create a
 * movement, pass it to Run, which hooks both end callbacks and starts it, and then step time. Each
 * end lands in _ends with its kind and place, and the assertions read how and where a flight
 * finished from that list.
 */
using ConfigData;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class EffectMovementTests : EffectTest
{
    private static readonly Vector3 Far = Vector3.Right * 10f;

    /// <summary>
    /// Filled by the callbacks that Run sets, in the order the ends happen. A second entry for one
    /// flight would show that it ended twice.
    /// </summary>
    private readonly List<(string How, Vector3 Where)> _ends = [];

    /// <summary>
    /// The arc carries a minimum length of 3, below which it flies straight, and the attachment a
    /// delay of 0.2. Stepping until the manager has finished matters, because a flight created
    /// earlier would not find its configuration by name.
    /// </summary>
    public EffectMovementTests()
        : base(
            (
                "packages/ballistics.ab/arc.ballistics.json",
                """{ "ZMinLength": 3, "Paths": [{ "Points": [0, [1, 2, 0], 0], "EaseFunc": "Linear" }] }"""
            ),
            ("packages/ballistics.ab/Beam.ballistics.json", """{ "PathType": "Line" }"""),
            (
                "packages/ballistics.ab/lag.ballistics.json",
                """
                { "PathType": "Attach", "ZMaxLength": 0.2, "Paths": [{ "Points": [[0, 0, 2]], "EaseFunc": "Linear", "IsRotated": true }] }
                """
            )
        ) => StepUntil(() => EffectBallisticsManager.IsLoadedFinish);

    /// <summary>
    /// Speeds in the list are hundredths: 1000 is 10 metres a second, so the 10 metre course is
    /// half done at 0.5 seconds. A speed passed separately takes precedence, as 20 covers 5 metres
    /// in 0.25. The curved shots use 1077 because their two legs over a middle point 2 metres up
    /// measure 2 × √29, about 10.77, which again makes one second.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1000, 1, 1 }, 0f, 0.5f, 5f, 0f)]
    [InlineData(new[] { 3, 1000, 1, 1, 0, 100 }, 20f, 0.25f, 5f, 0f)]
    [InlineData(new[] { 4, 1077, 1, 1, 0, 200, 50 }, 0f, 0.5f, 5f, 2f)]
    [InlineData(new[] { 5, 1077, 1, 1, 0, 200, 50, 10 }, 0f, 0.5f, 5f, 2f)]
    public void WithoutATargetAShotFliesItsCourseAndTimesOut(int[] list, float speed, float halfway, float x, float y)
    {
        EffectMoveBase move = Run(
            EffectMoveCreator.Create(PlayLoaded(Endless), list, Vector3.Zero, Far, null, 0, 1, speed)
        );
        StepSeconds(halfway);
        Near.Equal(new Vector3(x, y, 0f), move.Transform.Position, 0.05f);
        Assert.True(move.Transform.Forward.X > 0.9f);
        StepSeconds(1f);
        Assert.Equal([("timeout", Far)], _ends);
    }

    /// <summary>
    /// A hit counts as a collision and lies 1 metre above the target's position. The null case
    /// sends the same checks through the ballistics file instead of a number list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1000, 5, 1, 20, 50 })]
    [InlineData(new[] { 5, 1000, 1, 1, 1, 200, 50, 50 })]
    [InlineData(null)]
    public void AHomingShotHitsATargetThatHasMovedOrWhereItWasLastSeen(int[]? list)
    {
        Creature target = Spawn(x: 10f);
        EffectMoveBase? Shoot() =>
            list is null
                ? Ballistic("arc", Far, target)
                : EffectMoveCreator.Create(PlayLoaded(Endless), list, Vector3.Zero, Far, target, 0, 1, 0f);

        Run(Shoot());
        target.Transform.Position = new Vector3(10f, 0f, 6f);
        StepSeconds(3f);
        Assert.Equal("collision", Assert.Single(_ends).How);
        Near.Equal(new Vector3(10f, 1f, 6f), _ends[0].Where, 0.25f);

        Run(Shoot());
        // The target disappears in mid-flight. The shot must still finish as a collision near the
        // last known place, though it may stop between 0.5 and 1 metre short of that point.
        EngineObject.DestroyImmediate(target.GameObject);
        StepSeconds(3f);
        Assert.Equal("collision", _ends[1].How);
        Assert.InRange(Vector3.Distance(new Vector3(10f, 1f, 6f), _ends[1].Where), 0.5f, 1f);
    }

    /// <summary>
    /// The last number of the list is the share of the course, in percent, flown before homing
    /// starts; -1 means none was given.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(20, 0.2f)]
    public void AnArcThatHomesLeavesItAfterItsShareOfTheCourse(int tracePercent, float traceT)
    {
        var move = (EffectMove3PointsPathTrace)Run(
            EffectMoveCreator.Create(
                PlayLoaded(Endless),
                [5, 1000, 1, 1, 0, 200, 50, tracePercent],
                Vector3.Zero,
                Far,
                Spawn(x: 10f),
                0,
                1,
                0f
            )
        );
        // Without a share of its own it takes that of the middle point.
        Near.Equal(traceT, move.TraceT);
        // RealTraceT is that share in seconds: 10 metres × 0.5 at 10 metres a second is 0.5. The
        // step must still be eTween 0.1 before that moment and eTrace 0.05 after it.
        float seconds = Far.X * traceT / move.Speed;
        Near.Equal(seconds, move.RealTraceT);
        StepSeconds(seconds - 0.1f);
        Assert.Equal(MoveStep.eTween, move.mStep);
        StepSeconds(0.15f);
        Assert.Equal(MoveStep.eTrace, move.mStep);
    }

    /// <summary>
    /// Of three shots, the middle one goes higher and the outer two pass 3 metres to either side.
    /// The target stands at the origin, so the X of 5 shows that the middle point is measured
    /// towards the given end, not the target.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 3f)]
    [InlineData(1, 4f, 0f)]
    [InlineData(2, 2f, -3f)]
    public void AGroupSpreadsItsMiddlePoints(int index, float y, float z)
    {
        var move = (EffectMove3PointsPath)
            EffectMoveCreator.Create(
                PlayLoaded(Endless),
                [5, 1000, 1, 1, 1, 200, 50, 50],
                Vector3.Zero,
                Far,
                Spawn(),
                index,
                3,
                0f
            )!;
        Near.Equal(new Vector3(5f, y, z), move.Path[1]);
    }

    /// <summary>
    /// Linear covers 2 metres in half a second, a steady 4 a second. For InQuad the 0.625 matches a
    /// speed of 1 + 3t²: 0.5 from the base speed plus 0.125 gained.
    /// </summary>
    [Theory]
    [InlineData(CorvidEngine.Tweening.Ease.Linear, 2f)]
    [InlineData(CorvidEngine.Tweening.Ease.InQuad, 0.625f)]
    public void AShotInADirectionGathersSpeedAndTimesOutPastItsDistance(CorvidEngine.Tweening.Ease ease, float halfway)
    {
        EffectObject effect = PlayLoaded(Endless);
        var move = effect.GameObject.AddComponent<EffectMove2PointsDirection>();
        move.AwakeGameComponent();
        move.SetupAction(Vector3.Back, Vector3.Right, 3f, 1f, 4f, ease);
        Run(move);
        StepSeconds(0.5f);
        Near.Equal(Vector3.Back + Vector3.Right * halfway, move.Transform.Position, 0.08f);
        Assert.Empty(_ends);

        StepSeconds(2f);
        (string how, Vector3 where) = Assert.Single(_ends);
        Assert.Equal("timeout", how);
        // The end is noticed on the frame that passes the distance, so the shot may overshoot 3
        // metres a little.
        Assert.InRange(Vector3.Distance(Vector3.Back, where), 3f, 3.1f);
    }

    /// <summary>
    /// An empty list, or one whose first number has no movement here, gives null instead of
    /// throwing. A homing list of seven numbers, one short of the eight used elsewhere, is reported
    /// with its length.
    /// </summary>
    [Fact]
    public void BadDataGivesNoMovementOrIsReported()
    {
        EffectObject effect = PlayLoaded(Endless);
        Assert.All(
            (int[][])
                [
                    [],
                    [7, 1],
                    [8],
                    [9, 1],
                ],
            list => Assert.Null(EffectMoveCreator.Create(effect, list, Vector3.Zero, Far, null, 0, 1, 0f))
        );
        EffectMoveCreator.Create(effect, [5, 1, 1, 1, 1, 1, 1], Vector3.Zero, Far, Spawn(), 0, 1, 0f);
        Log.Expect("trace SetParams error 7");
        Assert.Null(EffectMoveCreator.CreateAttach(effect, Spawn(), "none", 0));
        Log.Expect("unable to find EffectBallisticsConfig none");
    }

    /// <summary>
    /// The effect first follows the creature at 2 and is then given a straight flight. Being at 5
    /// after half a second shows that the older movement no longer pulls it back.
    /// </summary>
    [Fact]
    public void OnlyTheLatestMovementMovesAnEffectAndAReusedOneNeedsNoRun()
    {
        Creature creature = Spawn(x: 2f);
        EffectInterface.PlayEffect_Creature_Follow(creature, Endless, 0, pooled: true);
        EffectObject effect = Live(Endless)[0];
        EffectMoveCreator.Create(effect, [2, 1000, 1, 0], Vector3.Zero, Far, null, 0, 1, 0f)!.Run();
        StepSeconds(0.5f);
        Near.Equal(5f, effect.Transform.Position.X, 0.05f);
        StepUntil(() => effect.IsDead);

        EffectInterface.PlayEffect_Creature_Follow(creature, Endless, 0, pooled: true);
        creature.Transform.Position = Vector3.Forward;
        Step();
        Assert.Equal(Vector3.Forward, effect.Transform.Position);
        // The second follow must reuse the attachment component left on the pooled object. Adding
        // another with each reuse would pile up components on it.
        Assert.Single(effect.GetComponents<EffectMoveAttach>());
        EngineObject.DestroyImmediate(creature.GameObject);
        Step();
        Assert.True(effect.IsDead);
    }

    /// <summary>
    /// The line is fixed to both creatures 1 metre up and has a raised middle point. It is held
    /// across both uses to show that the pooled renderer is set up again.
    /// </summary>
    [Fact]
    public void ABeamFromThePoolFollowsBothCreaturesAndEndsWithEither()
    {
        (Creature caster, Creature target) = (Spawn(), Spawn(x: 10f));
        EffectObject effect = PlayLoaded(Beam);
        var line = effect.GetComponentInChildren<LineRenderer>()!;
        Run(
            EffectMoveCreator.Create(
                effect,
                new skillaction { ballistics = ["Beam"] },
                Vector3.Zero,
                Far,
                caster.ThisWeakPtr,
                target.ThisWeakPtr,
                0,
                1,
                0f
            )
        );
        Step();
        Near.Equal(new Vector3(10f, 1f, 0f), line.GetPosition(0));
        Near.Equal(new Vector3(5f, 3f, 0f), line.GetPosition(1));

        target.Transform.Position = Vector3.Right * 0.5f;
        Step();
        // With the two only 0.5 apart the line is hidden, but the movement goes on; it ends once
        // the caster is gone, at the caster's last place.
        Assert.False(line.Enabled);
        EngineObject.DestroyImmediate(caster.GameObject);
        Step();
        Assert.Equal([("timeout", Vector3.Up)], _ends);

        effect.DestroyEffect();
        Run(EffectMoveCreator.Create(PlayLoaded(Beam), [10, 0], Vector3.Back, Far, null, 0, 1, 0f));
        // The renderer hidden in the previous life must be visible again and take its ends from
        // the new positions.
        Assert.Equal((true, Vector3.Back, Far), (line.Enabled, line.GetPosition(0), line.GetPosition(2)));
    }

    /// <summary>
    /// The file's middle point is relative to the direction of flight: its 1 to the right becomes
    /// -1 on Z when flying along X, and it sits halfway along. The path is built for the 2 metre
    /// flight too, but that is below the minimum of 3, so the effect stays at height 0.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]
    [InlineData(2f, false)]
    public void ABallisticFlightIsLaidAlongItsCourseUnlessThatIsShort(float length, bool curves)
    {
        var move = (EffectMovePath)Run(Ballistic("arc", Vector3.Right * length, null));
        Near.Equal(new Vector3(length / 2f, 2f, -1f), move.Path[1]);
        StepFrames(5);
        Assert.Equal(curves, move.Transform.Position.Y > 0f);
        StepSeconds(1.5f);
        Assert.Equal("timeout", Assert.Single(_ends).How);
    }

    /// <summary>
    /// Start and end are added around whatever points the path has, so an empty one still gives a
    /// course of two points.
    /// </summary>
    [Fact]
    public void AFlightWhosePathHasNoPointsStillGoesStraightToItsEnd()
    {
        EffectBallisticsManager.Instance().BallisticsDict["bare"] = new EffectBallisticsConfig { Paths = [new()] };
        var move = (EffectMovePath)Run(Ballistic("bare", Vector3.Right * 4f, null));
        Assert.Equal([Vector3.Zero, Vector3.Right * 4f], move.Path.ToArray());
        StepSeconds(1f);
        Assert.Equal("timeout", Assert.Single(_ends).How);
        Near.Equal(Vector3.Right * 4f, _ends[0].Where);
    }

    /// <summary>
    /// Switching the object off must report the end within the call, so that whoever waits for the
    /// flight is not left waiting.
    /// </summary>
    [Fact]
    public void AFlightSwitchedOffMidWayEndsAsATimeOutWhereItStands()
    {
        var move = (EffectMovePath)Run(Ballistic("arc", Vector3.Right * 10f, null));
        StepSeconds(0.3f);
        Vector3 reached = move.Transform.Position;
        move.GameObject.SetActive(false);
        Assert.Equal([("timeout", reached)], _ends);

        // It ends once: nothing more is heard while it is off.
        StepSeconds(1f);
        Assert.Single(_ends);
    }

    /// <summary>
    /// The file has a single path, and index 7 must still find it. The first position is set
    /// without lag, so a new attachment does not slide in from elsewhere.
    /// </summary>
    [Fact]
    public void ADampedAttachmentStartsOnItsGoalAndThenLags()
    {
        Creature creature = Spawn(x: 1f);
        EffectMoveBase move = Run(EffectMoveCreator.CreateAttach(PlayLoaded(Endless), creature, "lag", index: 7));
        Near.Equal(new Vector3(1f, 0f, 2f), move.Transform.Position);

        creature.Transform.EulerAngles = Vector3.Up * 90f;
        Step();
        Near.Equal(creature.Transform.Rotation, move.Transform.Rotation);
        // After the turn the goal is (3, 0, 0). Rotation follows within the frame, while X has
        // just begun to move from 1 and needs the following seconds to arrive.
        Assert.InRange(move.Transform.Position.X, 1.001f, 1.2f);
        StepSeconds(2f);
        Near.Equal(new Vector3(3f, 0f, 0f), move.Transform.Position, 0.01f);
    }

    /// <summary>
    /// Position lags when the ease is not 0 and the seconds are above 0; rotation lags when,
    /// besides the ease, the path is rotated and the degrees are above 0. Ease 0 gives eBase even
    /// with both delays set.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 90f, true, eAttachType.eBase)]
    [InlineData(1, 0.2f, 90f, true, eAttachType.eDampAll)]
    [InlineData(1, 0.2f, 0f, true, eAttachType.eDampTranslate)]
    [InlineData(1, 0.2f, 90f, false, eAttachType.eDampTranslate)]
    [InlineData(1, 0f, 90f, true, eAttachType.eDampRotation)]
    [InlineData(1, 0f, 90f, false, eAttachType.eBase)]
    public void AnAttachmentLagsInWhatItsPathAndDelaysAskFor(
        int ease,
        float seconds,
        float degrees,
        bool rotated,
        eAttachType expected
    )
    {
        var move = (EffectMovePathAttach)PlayLoaded(Endless).AddAttachMovement(EffectMoveType.eEffectMovePathAttach)!;
        var path = new EffectBallisticsPath
        {
            Points = [Vector3.Forward],
            Weights = [0f],
            EaseFunc = (CorvidEngine.Tweening.Ease)ease,
            IsRotated = rotated,
        };
        move.Accept(
            new EffectBallisticsConfig
            {
                Paths = [path],
                ZMaxLength = seconds,
                ZMinLength = degrees,
            },
            0
        );
        // Both delays are stored as given whatever the type, so the type has to be consulted
        // before they are used.
        Assert.Equal((expected, seconds, degrees), (move.AttachType, move.translationDelay, move.rotationDelay));
    }

    /// <summary>
    /// Reads a hand-built file field by field, then damaged copies of it.
    /// </summary>
    [Fact]
    public void ABallisticsFileIsReadAndItsCountsAreChecked()
    {
        byte[] file = Convert.FromHexString(
            "01000000"
                + "01000000"
                + "0000803F"
                + "00000040"
                + "00004040"
                + "0000003F"
                + "02000000"
                + "06000000"
                + "0000803E"
                + "01"
                + "07000000"
                + new string('0', 24)
                + "00008040"
                + "0000A040"
                + "00000000"
                + "02"
                + new string('0', 32)
        );
        var config = new EffectBallisticsConfig();
        config.Load(file);
        EffectBallisticsPath path = Assert.Single(config.Paths);
        Assert.Equal((4f, 5f, ePathType.Attach), (config.ZMaxLength, config.ZMinLength, config.PathType));
        Assert.Equal((new Vector3(1f, 2f, 3f), 0.5f, 0.25f), (path.Points[0], path.Weights[0], path.TraceT));
        Assert.Equal((2, 6, true, 7), ((int)path.PathType, (int)path.EaseFunc, path.IsRotated, path.AnimationID));

        // In turn: one byte short, a path count of -1, the largest possible path count, and a huge
        // point count made by changing its top byte. Each must fail as a truncated file, not
        // return a partly read configuration as if it were good.
        byte[][] broken =
        [
            file[..^1],
            [255, 255, 255, 255, .. file[4..]],
            [255, 255, 255, 127, .. file[4..]],
            [.. file[..7], 127, .. file[8..]],
        ];
        Assert.All(broken, bytes => Assert.Throws<EndOfStreamException>(() => config.Load(bytes)));
    }

    /// <summary>
    /// Fires from the origin at 10 metres a second with no caster. A missing or destroyed target is
    /// passed on as null, which gives a flight without homing.
    /// </summary>
    private EffectMoveBase? Ballistic(string name, Vector3 end, Creature? target) =>
        EffectMoveCreator.Create(
            PlayLoaded(Endless),
            new skillaction { ballistics = [name], ballistics_speed = 10f },
            Vector3.Zero,
            end,
            null,
            target.OrNull()?.ThisWeakPtr,
            0,
            1,
            0f
        );

    /// <summary>
    /// The callbacks are set before the start so that an end reported early is not lost. A null
    /// movement fails here, so tests that expect null must not come through this method.
    /// </summary>
    private EffectMoveBase Run(EffectMoveBase? move)
    {
        move!.onCollision = position => _ends.Add(("collision", position));
        move.onTimeout = position => _ends.Add(("timeout", position));
        move.Run();
        return move;
    }
}
