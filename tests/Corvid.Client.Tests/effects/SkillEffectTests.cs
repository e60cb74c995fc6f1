/*
 * Checks which effects a skill's action creates, where they stand or fly, and which hits and
 * arrivals follow. The constructor adds small skill and action tables to the base's content and
 * places the caster at x = 1. A test then has SkillEffectCreator play an action, directly or
 * through Result, steps through the flight and reads the outcome with Live. Lengths in the action
 * rows are in hundredths: 150 is 1.5 metres up, and 2000 flies 20 metres a second.
 */
using GameEffects;
using GameLogic;
using GameState;
using GameState.Effect;

namespace Corvid.Client.Tests;

public sealed class SkillEffectTests : EffectTest
{
    private const int Plain = 1,
        AlsoWithoutTarget = 2;
    private const int Shot = 1,
        Volley = 2,
        StandingAtPoint = 3,
        StandingOnTarget = 4,
        AroundCaster = 5,
        Marks = 6,
        Relaunches = 7,
        ShotWithArrival = 8,
        FacesTarget = 9;

    private readonly Creature _caster;

    public SkillEffectTests()
        : base(
            ("tables/skillconfig.csv", "id, runActionWhenNoTarget\n1, 0\n2, 1"),
            (
                "tables/skillaction.csv",
                """
                id, rangeCenter, effid, effact, effpos, distance, hiteff, effid_arrive, set_effect_guid, get_effect_guid
                1, 0, 2, 3;2000;1;1;0;100, 0;150;0, 800, 6, , ,
                2, 2, 2, 2;2000;1;1, , , , 8, ,
                3, 2, 2, , , , 3;6;7, , ,
                4, 0, 2;1, , , , 6, , ,
                5, 4, 2, , 0;0;100, , , , ,
                6, 0, 2, 6;0, , , , , orb,
                7, 0, 2, 3;2000;1;1;0;100, , , 6, , , orb
                8, 0, 2, 3;2000;1;1;0;100, , , 6, 8, ,
                9, 0, 2;2, 7;100;100;1;0;500;0, , , , , ,
                """
            )
        )
    {
        _caster = Spawn(x: 1f);
        // Loads the package that most effect rows share, so that the shots of a test need not wait
        // for its file. The second that follows lets this effect go before a test counts live
        // ones.
        PlayLoaded(Endless).DestroyEffect();
        StepSeconds(1f);
    }

    [Fact]
    public void EachTargetGetsAShotWhoseHitShowsOnArrival()
    {
        Result(Shot, Spawn(x: 10f), Spawn(z: 10f));
        // Checked before any frame, while both shots are still at the launch point, 1.5 above the
        // caster.
        Assert.All(Live(Endless), shot => Assert.Equal(new Vector3(1f, 1.5f, 0f), shot.Transform.Position));
        Assert.Equal((2, 0), (Live(Endless).Count, Live(Hit).Count));

        StepSeconds(1.2f);
        Assert.Empty(Live(Endless));
        Near.Equal(new Vector3(10f, 1f, 0f), Live(Hit)[0].Transform.Position, 0.25f);
        Near.Equal(new Vector3(0f, 1f, 10f), Live(Hit)[1].Transform.Position, 0.25f);
    }

    [Fact]
    public void WithoutATargetOnlyASkillThatSaysSoFliesAhead()
    {
        // Neither call may create anything: Plain does not run without a target, and disableEffect
        // holds back even a shot that has one.
        Result(Shot);
        _caster.disableEffect = true;
        Result(Shot, Spawn());
        Assert.Equal(0, Effects.EffectObjectCount);

        _caster.disableEffect = false;
        SkillEffectCreator.PlaySkillActionEffectWithHitEffect(_caster, AlsoWithoutTarget, Shot, -1f, -1f, [], World);
        // With no one to aim at, the shot flies the row's distance of 800, 8 metres straight
        // ahead, in 0.4 seconds, and shows its hit there at launch height.
        StepSeconds(0.6f);
        Near.Equal(new Vector3(1f, 1.5f, 8f), Assert.Single(Live(Hit)).Transform.Position);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void OnlyTheStartOfAVolleyLimitsItsArrivals(bool isStart, int arrivals)
    {
        // The counts are set on the row that the model hands out, so the creator meets them when
        // it looks up the same action. Three shots leave either way; the limit of one arrival
        // holds only for the start.
        var action = SkillModel.Instance().GetSkillAction(Volley)!;
        (action.ballistics_count, action.ballistics_arrive_count) = (3, 1);
        if (isStart)
            SkillEffectCreator.PlaySkillActionEffect(_caster, Plain, Volley, 5f, 5f, World);
        else
            SkillEffectCreator.PlaySkillActionEffectWithHitEffect(_caster, Plain, Volley, 5f, 5f, [], World);
        Assert.Equal(3, Live(Endless).Count);
        StepSeconds(0.5f);
        Assert.Equal(
            Enumerable.Repeat(new Vector3(5f, 0f, 5f), arrivals),
            Live(Arrival).Select(effect => effect.Transform.Position)
        );
    }

    [Fact]
    public void AStartShowsTheHitsThatTheHistoryAlreadyKnows()
    {
        var history = new GameObject().AddComponent<Framework.SceneHistory>();
        // 99 is the handle of no creature and is passed over, so a single hit shows, at once and
        // at the hit centre, a metre up.
        history.SetSkillUseHistory(_caster.Handle, Plain, Shot, [Spawn(x: 7f).Handle, 99]);
        SkillEffectCreator.PlaySkillActionEffect(_caster, Plain, Shot, 5f, 5f, World);
        Assert.Equal(new Vector3(7f, 1f, 0f), Assert.Single(Live(Hit)).Transform.Position);
    }

    [Fact]
    public void AReverseActionHitsAtOnceAndFliesBack()
    {
        SkillModel.Instance().GetSkillAction(ShotWithArrival)!.effact_reverse = true;
        Result(ShotWithArrival, Spawn(x: 10f), Spawn(x: -5f));
        // No frame has passed: the hits come first, in the order of the targets. The ways back, 9
        // and 6 metres, take less than 0.5 seconds, and the two targets together leave one
        // arrival.
        Assert.Equal([10f, -5f], Live(Hit).Select(effect => effect.Transform.Position.X));
        StepSeconds(0.6f);
        Near.Equal(new Vector3(1f, 1f, 0f), Assert.Single(Live(Arrival)).Transform.Position, 0.25f);
    }

    [Fact]
    public void StandingEffectsArePlacedByTheActionsCentre()
    {
        Creature target = Spawn(x: 6f);
        Result(AroundCaster);
        Result(StandingOnTarget, target);
        Assert.Empty(Live(Hit));
        // The target is listed twice and 99 belongs to no creature, yet just one hit is to show.
        SkillEffectCreator.PlaySkillActionEffectWithHitEffect(
            _caster,
            Plain,
            StandingAtPoint,
            3f,
            4f,
            [target.Handle, 99, target.Handle],
            World
        );

        Assert.Equal(
            [new(1f, 0f, 1f), new(6f, 0f, 0f), new(3f, 0f, 4f)],
            Live(Endless).Select(effect => effect.Transform.Position)
        );
        // Left is the way from the target at x = 6 back to the caster at x = 1.
        Near.Equal(Vector3.Left, Live(Endless)[1].Transform.Forward);
        Near.Equal(Vector3.Left, Assert.Single(Live(Hit)).Transform.Forward);
    }

    [Fact]
    public void TheLastOfSeveralAlternativesIsNeverPicked()
    {
        // The leading 0 is not an alternative. The pick is random, and 40 tries make it all but
        // certain that both possible ones turn up, while Arrival, as the last, must not.
        for (int count = 0; count < 40; count++)
            SkillEffectCreator.PlayerCollideEffect([0, Hit, OtherHit, Arrival], Vector3.Zero, 0, null, World, null);
        Assert.Equal([true, true, false], ((int[])[Hit, OtherHit, Arrival]).Select(id => Live(id).Count > 0));
    }

    [Fact]
    public void AMarkedEffectIsLaunchedAgainByALaterAction()
    {
        Creature target = Spawn(x: 10f);
        // This action only takes up an effect marked earlier, so without one it creates nothing,
        // not even a new shot.
        Result(Relaunches, target);
        Assert.Equal(0, Effects.EffectObjectCount);

        Result(Marks, _caster);
        EffectObject orb = Assert.Single(Live(Endless));
        Assert.Equal($"{_caster.objectLookupID}orb0", orb.userID);
        Result(Relaunches, target);
        // The marked object itself is sent off: 0.25 seconds at 20 a second take it from x = 1 to
        // 6.
        StepSeconds(0.25f);
        Assert.Equal([orb], Live(Endless));
        Near.Equal(6f, orb.Transform.Position.X, 0.1f);
    }

    [Theory]
    [InlineData(true, 0f, 5f)]
    [InlineData(false, 10f, 0f)]
    public void ALaunchByPositionFliesToItsPointEvenWithADestination(bool positionOnly, float x, float z)
    {
        Creature target = Spawn(x: 10f);
        bool isStanding = SkillEffectCreator.PlaySkillActionEffect_Impl(
            _caster.ThisWeakPtr,
            target.ThisWeakPtr,
            SkillModel.Instance().GetSkill(Plain)!,
            SkillModel.Instance().GetSkillAction(Volley)!,
            0f,
            5f,
            positionOnly,
            World,
            0,
            0
        );
        Assert.False(isStanding);
        StepSeconds(1f);
        Near.Equal(new Vector3(x, 0f, z), Assert.Single(Live(Arrival)).Transform.Position, 0.25f);
    }

    // Turned before it flies: a shot aimed at a point still faces the creature that it was cast at.
    [Fact]
    public void AShotByPositionFacesItsDestination()
    {
        Creature target = Spawn(x: 10f);
        SkillEffectCreator.PlaySkillActionEffect_Impl(
            _caster.ThisWeakPtr,
            target.ThisWeakPtr,
            SkillModel.Instance().GetSkill(Plain)!,
            SkillModel.Instance().GetSkillAction(FacesTarget)!,
            0f,
            5f,
            true,
            World,
            0,
            0
        );
        // Read before any frame. Facing its point, (0, 0, 5), would turn the shot almost straight
        // forward; right is the way to the target.
        Near.Equal(Vector3.Right, Assert.Single(Live(Endless)).Transform.Forward, 0.01f);
    }

    private void Result(int action, params Creature[] targets) =>
        SkillEffectCreator.PlaySkillActionEffectWithHitEffect(
            _caster,
            Plain,
            action,
            -1f,
            -1f,
            [.. targets.Select(target => target.Handle)],
            World
        );
}
