/*
 * Steps small visual components through time and checks what they leave on the scene: colours,
 * positions, active flags, material offsets. A test builds its object with New or NewRenderer,
 * sets the component up, moves time with Step, StepSeconds or StepFrames and reads the outcome.
 * Later checks build on the time that earlier steps have spent. The wing is read through its
 * material's colour, the fade modifiers through the renderer's property block.
 */
using Charactors;
using Common;
using ConfigData;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameEffects;
using GameLogic;
using GameState.Effect;

namespace Corvid.Client.Tests;

public sealed class VisualComponentTests : EffectTest
{
    /// <summary>
    /// The cycle is 500 ms fading in, 1000 shown, 500 fading out and 2000 hidden, so 1.75 s and
    /// 2.25 s both lie 0.25 s inside a state: half faded out, and hidden.
    /// </summary>
    [Theory]
    [InlineData(1.75f, 0.5f, true)]
    [InlineData(2.25f, 0f, false)]
    public void A_wing_that_starts_over_in_mid_cycle_gets_its_own_colour_back(float seconds, float alpha, bool isShown)
    {
        Renderer feathers = NewRenderer();
        var wing = feathers.GameObject.AddComponent<WingAnimation>();
        wing.Init(500, 1000, 500, 2000);
        wing.Play(loop: true);
        StepSeconds(seconds);
        Near.Equal(alpha, feathers.Material!.Color.A, 0.1f);
        Assert.Equal(isShown, feathers.Enabled);

        // A quarter of a second into the fade-out or the hidden time, the new fade-in starts from there.
        wing.Init(500, 1000, 500, 2000);
        wing.Play(loop: false);
        StepSeconds(0.1f);
        Assert.True(feathers.Enabled);
        // Both rows expect the same alpha because the time spent in the interrupted state carries
        // over, not its alpha: 0.25 + 0.1 = 0.35 s of a 0.5 s fade is 0.7.
        Near.Equal(0.7f, feathers.Material!.Color.A, 0.1f);
        StepSeconds(3f);
        Assert.Equal(
            (1f, true, WingAnimation.eWingState.APPEAR),
            (feathers.Material!.Color.A, feathers.Enabled, wing.wingState)
        );
    }

    [Fact]
    public void A_looping_wing_fades_in_shows_fades_out_and_hides_in_a_six_second_cycle()
    {
        Renderer feathers = NewRenderer();
        var wing = feathers.GameObject.AddComponent<WingAnimation>();
        wing.Init(500, 3000, 500, 2000);
        // Nothing moves until it is played.
        StepSeconds(1f);
        Assert.Equal(1f, feathers.Material!.Color.A);
        wing.Play(loop: true);

        float reached = 0f;
        foreach (
            (float at, WingAnimation.eWingState state, float alpha, bool shown) in ((
                float,
                WingAnimation.eWingState,
                float,
                bool
            )[])
                [
                    (0.25f, WingAnimation.eWingState.APPEAR, 0.5f, true),
                    (2f, WingAnimation.eWingState.SHOW, 1f, true),
                    (3.75f, WingAnimation.eWingState.DISAPPEAR, 0.5f, true),
                    (5f, WingAnimation.eWingState.HIDE, 0f, false),
                    (6.25f, WingAnimation.eWingState.APPEAR, 0.5f, true),
                ]
        )
        {
            // The rows hold times since Play, so only the difference is stepped, such as 1.75 s
            // from 0.25 to 2.
            StepSeconds(at - reached);
            reached = at;
            Assert.Equal((state, shown), (wing.wingState, feathers.Enabled));
            // Shown means whole: the fade-in ends on the full colour.
            Near.Equal(alpha, feathers.Material!.Color.A, state == WingAnimation.eWingState.SHOW ? 0f : 0.1f);
        }
    }

    /// <summary>
    /// The height is 1, the radius 2, and the angle runs from the Z axis towards X. 90 degrees
    /// gives (2, 1, 0); one second at 90 degrees a second makes 180, which is (0, 1, -2).
    /// </summary>
    [Fact]
    public void A_treasure_orbits_from_its_first_angle_and_blinks()
    {
        var flow = New<FlowObject>();
        var model = new GameObject("Model");
        model.Transform.SetParent(flow.Transform);
        flow.SetAroundInfo(
            new zhibaomodelconfig
            {
                RevolvePos = [0, 1, 2],
                RevolveVel = 90,
                ModelRotate = [0, 0, 0],
                ShowTime = [800, 500],
            },
            90f
        );
        flow.SetTargetTransform(new GameObject("Owner").Transform);
        Step();
        Near.Equal(new Vector3(2f, 1f, 0f), flow.Transform.Position);
        StepSeconds(1f);
        Near.Equal(new Vector3(0f, 1f, -2f), flow.Transform.Position);
        // ShowTime is 800 ms shown and 500 hidden, so the model is off from 0.8 to 1.3 s and on
        // again at 1.4 s.
        Assert.False(model.ActiveSelf);
        StepSeconds(0.4f);
        Assert.True(model.ActiveSelf);

        // Switched off it hides at once; switched on again it waits for its next showing.
        flow.SetEnabled(false);
        Assert.False(model.ActiveSelf);
        flow.SetEnabled(true);
        Assert.False(model.ActiveSelf);
        StepSeconds(1.3f);
        Assert.True(model.ActiveSelf);
    }

    [Fact]
    public void A_treasure_takes_its_rows_scale_times_the_scale_that_its_model_comes_with()
    {
        // A model from another tool with a scale of 5 in its settings has it on its top object.
        var template = new GameObject("Treasure");
        template.Transform.LocalScale = Vector3.One * 5f;
        var owner = New<Avatar>();

        // The scale argument multiplies the template's own scale instead of replacing it: 5 × 2 =
        // 10.
        GameObject made = owner.SetParent(owner.Transform, template, effects: null, scale: 2f);
        Near.Equal(Vector3.One * 10f, made.Transform.LocalScale);
    }

    [Fact]
    public void A_lone_treasure_settles_behind_its_owner_and_then_circles_by_the_frame()
    {
        var follow = New<FollowObject>();
        follow.SetAroundInfo(new zhibaomodelconfig { RevolvePos = [2, 1, 1], RevolveVel = 10 }, 360f);
        follow.SetTargetTransform(new GameObject("Owner").Transform);
        StepSeconds(0.6f);
        // Two units from the owner at 165 degrees: 2 sin 165 = 0.5176 and 2 cos 165 = -1.9319.
        var behind = new Vector3(0.5176f, 1f, -1.9319f);
        Near.Equal(behind, follow.Transform.Position);
        // Circling goes by 10 degrees a frame, whatever the frame's length. The first moving frame
        // is used up here, and 17 more make 18 × 10 = 180 degrees, the opposite point.
        StepUntil(() => Vector3.Distance(behind, follow.Transform.Position) > 0.1f);
        StepFrames(17, 0.001f);
        Near.Equal(new Vector3(-behind.X, 1f, -behind.Z), follow.Transform.Position);
    }

    /// <summary>
    /// The sheet has eight cells to a row: cell 3 sits at X 3 / 8 = 0.375, and the cell below it is
    /// 3 + 8 = 11. Y is 0.75 on the top row and falls by 0.25 a row.
    /// </summary>
    [Fact]
    public void A_face_runs_down_its_column_by_one_cell_a_frame_at_most()
    {
        Renderer head = NewRenderer();
        var face = head.GameObject.AddComponent<ExpressionPlay>();
        (float, float) Cell() => (head.Material!.GetFloat("_FaceOffX"), head.Material!.GetFloat("_FaceOffY"));
        face.Play("3");
        face.Play("8");
        Assert.Equal((0.375f, 0.75f, "3"), (Cell().Item1, Cell().Item2, face.index));

        // Only the offset that changes is written: the column stays as it was set by hand.
        head.Material!.SetFloat("_FaceOffX", 9f);
        Step(0.06f);
        Assert.Equal((9f, 0.5f, 11), (Cell().Item1, Cell().Item2, face.Faceindex));
        // Even a whole second moves the face by a single row, from 0.5 to 0.25.
        Step(1f);
        Assert.Equal((9f, 0.25f), Cell());
        Step();
        Assert.Equal((9f, 0f, 3), (Cell().Item1, Cell().Item2, face.offsetY));
    }

    [Fact]
    public void A_face_below_the_sheet_is_written_once_and_the_next_cell_writes_both_offsets()
    {
        Renderer head = NewRenderer();
        var face = head.GameObject.AddComponent<ExpressionPlay>();
        // A cell of -1 puts X at -1 and leaves Y alone, which the 7 set by hand shows.
        face._ExpressionMap.expressionMap["blank"] = new Expression(new ExpressionFrame(-1, 1f));
        face.Play("0");
        head.Material!.SetFloat("_FaceOffY", 7f);
        face.Play("blank");
        Assert.Equal((-1f, 7f), (head.Material!.GetFloat("_FaceOffX"), head.Material!.GetFloat("_FaceOffY")));
        head.Material!.SetFloat("_FaceOffX", 5f);
        face.Play("blank");
        Assert.Equal(5f, head.Material!.GetFloat("_FaceOffX"));

        // Cell 0 was also the last real cell, yet both offsets must be written again, or the 7
        // would remain in Y.
        face.Play("0");
        Assert.Equal((0f, 0.75f), (head.Material!.GetFloat("_FaceOffX"), head.Material!.GetFloat("_FaceOffY")));
    }

    [Fact]
    public void An_expression_played_once_stops_on_its_last_cell()
    {
        var blink = new Expression(new ExpressionFrame(1, 0.1f), new ExpressionFrame(9, 0.1f));
        blink.Play(lp: false);
        // Update tells whether the cell changed, and the tuple runs the calls from left to right:
        // nothing at 0.05 s, cell 1 gives way to 9 at 0.15 s, and at 0.35 s the end is passed with
        // 9 kept.
        Assert.Equal((false, true, false), (blink.Update(0.05f), blink.Update(0.1f), blink.Update(0.2f)));
        Assert.Equal((true, 9), (blink.over, blink.GetCurFaceIndex()));
        new Expression().Play(lp: true);
    }

    [Fact]
    public void An_effect_fade_hides_its_renderers_at_the_end_and_comes_back_to_the_full_colour()
    {
        Renderer glow = NewRenderer();
        var fade = glow.GameObject.AddComponent<EffectModifierFade>();
        (fade.m_Duration, fade.m_ChangeRenderer) = (0.5f, true);
        fade.Play(0);
        StepSeconds(0.6f);
        Assert.False(glow.Enabled);

        fade.Play(1);
        // Two frames of 0.3 s overshoot the 0.5 s duration, so the alpha has to be held at exactly
        // 1.
        StepFrames(2, 0.3f);
        var block = new MaterialPropertyBlock();
        glow.GetPropertyBlock(block);
        Assert.Equal((true, 1f), (glow.Enabled, block.GetColor("_Color").A));
    }

    /// <summary>
    /// The showing ends at 0.1 s and the fade-out at 1.1 s. The checks fall at 0.15 s, at 0.65 s
    /// with alpha near 0.45, and at 1.2 s in the hidden time.
    /// </summary>
    [Fact]
    public void A_fade_loop_fades_out_over_its_whole_time_hides_and_shows_at_once_when_played()
    {
        Renderer glow = NewRenderer();
        var loop = glow.GameObject.AddComponent<EffectModifierFadeLoop>();
        (loop.showTime, loop.disappearTime, loop.hideTime, loop.appearTime) = (0.1f, 1f, 5f, 0.5f);
        loop.Play(0);
        StepSeconds(0.15f);
        Assert.Equal(FadeState.DISAPPEAR, loop.fadeState);

        StepSeconds(0.5f);
        Assert.InRange(Alpha(glow), 0.4f, 0.6f);
        StepSeconds(0.55f);
        Assert.Equal((FadeState.HIDE, false), (loop.fadeState, glow.Enabled));

        // No step follows this Play, so the loop must restart in SHOW at once and skip the 0.5 s
        // of appearing.
        loop.Stop();
        loop.Play(0);
        Assert.Equal((FadeState.SHOW, true, 1f), (loop.fadeState, glow.Enabled, Alpha(glow)));
    }

    private static float Alpha(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        return block.GetColor("_Color").A;
    }

    [Fact]
    public void A_switcher_goes_back_through_the_sets_that_it_has_worn()
    {
        var switcher = New<MaterialSwitcher>();
        switcher.mRenderer = switcher.GameObject.AddComponent<SkinnedMeshRenderer>();
        switcher.mMaterialGroup =
        [
            .. Enumerable
                .Range(0, 3)
                .Select(id => new GameState.Effect.MaterialGroup { id = id, materials = [new Material($"set {id}")] }),
        ];
        // The groups have the ids 0 to 2, so the change to 3 finds none and set 2 stays on.
        Array.ForEach([1, 2, 2, 3], switcher.Change);
        // Set 2 comes up twice before set 1 returns, and set 0, which no change asked for, is the
        // bottom at which a further Restore stays.
        foreach (string expected in new[] { "set 2", "set 2", "set 1", "set 0", "set 0" })
        {
            Assert.Equal(expected, switcher.mRenderer.SharedMaterial!.Name);
            switcher.Restore();
        }
    }

    [Fact]
    public void Delays_bring_back_an_object_that_they_have_switched_off()
    {
        var delay = New<EffectDelayThisTimed>();
        GameObject timed = EngineObject.Instantiate(
            TestPackage.Template("""{ "DelayActiveObj": { "ActiveTime": 1 } }""")
        );
        StepSeconds(0.4f);
        Assert.Equal((false, false), (delay.GameObject.ActiveSelf, timed.ActiveSelf));
        StepSeconds(0.7f);
        Assert.Equal((true, true), (delay.GameObject.ActiveSelf, timed.ActiveSelf));
    }

    /// <summary>
    /// Each call adds 32 × 0.0625 = 2 to the rate until the cap: 2, 4, 6, 8 and 8 calls a second.
    /// At 16 frames a second the gaps are 8, 4, 3 (2.67 rounded up), 2 and 2 frames, which add up
    /// to the expected numbers.
    /// </summary>
    [Fact]
    public void An_accelerator_speeds_up_to_its_cap()
    {
        var held = New<Accelerator>();
        (held.StartVelocity, held.Acc, held.Fastest) = (2f, 32f, 8f);
        var frames = new List<int>();
        int start = Time.FrameCount;
        held.action.AddListener(() => frames.Add(Time.FrameCount - start));
        held.OnStart();
        StepFrames(19, 0.0625f);
        Assert.Equal([8, 12, 15, 17, 19], frames);
    }

    [Fact]
    public void A_height_is_followed_in_steps()
    {
        var follow = New<FollowPositionY>();
        follow.followNode = new GameObject("Node").Transform;
        // The node climbs 0.2 after each check. A gap of 0.2 is left alone and one of 0.4 is
        // closed in full.
        foreach (float expected in new[] { 0f, 0f, 0.4f, 0.4f, 0.8f })
        {
            Step();
            Near.Equal(expected, follow.Transform.Position.Y);
            follow.followNode.Position += Vector3.Up * 0.2f;
        }
    }

    /// <summary>
    /// Silencing makes the lookup of an effect's info fail, so GetEffectInfo is what the test asks.
    /// Hiding by id must leave the other effect known.
    /// </summary>
    [Fact]
    public void Silenced_effects_cannot_be_played_until_they_are_shown_again()
    {
        var shield = New<ActorCloneEffectManager>();
        (bool, bool) Known() => (Effects.GetEffectInfo(Timed, out _), Effects.GetEffectInfo(Endless, out _));
        shield.ShowOrHideTargetEffect(false, [Timed]);
        Assert.Equal((false, true), Known());
        shield.ShowOrHideTargetEffect(true, [Timed]);
        Assert.Equal((true, true), Known());
        shield.ShowOrHideAllEffect(false);
        Assert.Equal((false, false), Known());
        shield.ShowOrHideAllEffect(true);
        Assert.Equal((true, true), Known());
    }

    /// <summary>
    /// Forward turned 90 degrees about the up axis points along X. The radius vector has length 1,
    /// and a second of turning must not let the distance drift from it.
    /// </summary>
    [Fact]
    public void An_orbiter_starts_at_its_angle_and_keeps_to_its_circle()
    {
        var orbit = New<PositionRotateAboutAxis>();
        (orbit.axisVector, orbit.radiusVect, orbit.startAngle) = (Vector3.Up, Vector3.Forward, 90f);
        Step();
        Near.Equal(new Vector3(50f * FrameTime, 0f, 0f), orbit.Transform.LocalPosition, 0.01f);
        StepSeconds(1f);
        Assert.InRange(orbit.Transform.LocalPosition.Magnitude, 0.99f, 1.01f);
    }

    /// <summary>
    /// The flight covers about 10 units at 5 a second: near the middle after 1 s, over by 2.2 s.
    /// </summary>
    [Fact]
    public void A_tracker_flies_at_its_creature_and_ends_its_effect_on_arrival_or_when_the_creature_is_gone()
    {
        Creature target = Spawn(x: 10f);
        TrackAction Track(Creature? creature)
        {
            var tracker = new GameObject("Tracker").AddComponent<TrackAction>();
            (tracker.startPos, tracker.targetObj, tracker.target_Transform) = (Vector3.Up, creature, target.Transform);
            tracker.effectObj = PlayLoaded(Endless);
            return tracker;
        }

        TrackAction flying = Track(target);
        StepSeconds(1f);
        Near.Equal(new Vector3(5f, 0.5f, 0f), flying.Transform.Position, 0.3f);
        // Kept in a local because the tracker drops its reference on arrival, and the effect's end
        // is still to be checked.
        EffectObjectBase effect = flying.effectObj!;
        Assert.False(effect.IsDead);
        StepSeconds(1.2f);
        Assert.Null(flying.effectObj);
        Assert.True(effect.IsDead);

        // The transform is still given, but without a creature the first step ends the effect and
        // the tracker stays at startPos.
        TrackAction orphan = Track(null);
        effect = orphan.effectObj!;
        Step();
        Assert.Equal((Vector3.Up, true), (orphan.Transform.Position, effect.IsDead));
    }

    [Fact]
    public void A_card_turns_its_other_face_at_the_half()
    {
        RectTransform card = new GameObject("Card").AddComponent<RectTransform>();
        var turn = card.GameObject.AddComponent<DrawCardEffect>();
        var back = new GameObject("Back");
        // The duration covers one half of the turn: at 0.15 s the old face still shows, at 0.25 s
        // the flag is applied and the card is widening, and by 0.45 s it is whole.
        turn.Draw(back, active: false, duration: 0.2f);
        StepSeconds(0.15f);
        Assert.True(back.ActiveSelf);
        StepSeconds(0.1f);
        Assert.False(back.ActiveSelf);
        Assert.InRange(card.LocalScale.X, 0f, 0.9f);
        StepSeconds(0.2f);
        Assert.Equal(1f, card.LocalScale.X);
    }

    /// <summary>
    /// EnableEffect asks the device each time, so the same component first refuses and then works;
    /// once on, it switches itself off within 1.1 s.
    /// </summary>
    [Fact]
    public void A_wiggle_stays_off_where_image_effects_cannot_be_drawn()
    {
        var wiggle = New<SwitchSceneWithWiggle>();
        var device = (HeadlessDevice)RenderPipeline.Device;
        device.SupportsRenderTextures = false;
        wiggle.EnableEffect();
        Assert.False(wiggle.Enabled);
        device.SupportsRenderTextures = true;
        wiggle.EnableEffect();
        Assert.True(wiggle.Enabled);
        StepSeconds(1.1f);
        Assert.False(wiggle.Enabled);
    }

    private static T New<T>()
        where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>
    /// Each renderer gets a new material, so what one component writes cannot show up on another's.
    /// </summary>
    private static Renderer NewRenderer()
    {
        var renderer = New<MeshRenderer>();
        renderer.SharedMaterial = new Material("Corvid/Transparent");
        return renderer;
    }
}
