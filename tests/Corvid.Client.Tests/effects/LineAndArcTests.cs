/*
 * Checks the shape of lines drawn between two ends, and the flight of shots from one point to
 * another. The line animations are updated by hand with two positions or, in an effect template,
 * follow two nodes as frames are stepped. Points start out a metre apart along forward while the
 * ends are mostly moved along right, so a point that was left alone is easy to tell. Shots are
 * fired once and checked after a counted time.
 */
using CorvidEngine.Rendering;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class LineAndArcTests : EffectTest
{
    [Fact]
    public void A_line_hides_while_its_ends_are_close_and_shows_again_with_both_ends_moved()
    {
        (LineRenderer renderer, LineRendererAnimation line) = Line<LineRendererAnimation>(4);
        // Half a metre between the ends is too close: the line is hidden and its points are not
        // written, so the last one keeps its starting place.
        line.OnUpdate(Vector3.Zero, Vector3.Right * 0.5f);
        Assert.False(renderer.Enabled);
        Assert.Equal(Vector3.Forward * 3f, renderer.GetPosition(3));

        // The ends are now about 2.24 apart. Only the first and last points move, and m_dir is the
        // plain difference of the ends, (2, -1, 0), not brought to length 1.
        line.OnUpdate(Vector3.Up, Vector3.Right * 2f);
        Assert.True(renderer.Enabled);
        Assert.Equal(
            [Vector3.Up, Vector3.Forward, Vector3.Forward * 2f, Vector3.Right * 2f],
            [.. Enumerable.Range(0, 4).Select(renderer.GetPosition)]
        );
        Assert.Equal(Vector3.Right * 2f - Vector3.Up, line.m_dir);
    }

    [Theory]
    [InlineData(2, new float[0])]
    [InlineData(5, new[] { 0.7071f, 1f, 0.7071f })]
    public void A_wave_bends_only_the_inner_points_along_half_a_sine(int points, float[] heights)
    {
        (LineRenderer renderer, LineRendererAnimationWave wave) = Line<LineRendererAnimationWave>(points);
        (wave.m_TimeSpeed, wave.m_WaveAmplitude) = (0f, Vector3.Up);
        // A time speed of 0 holds the wave still. Five points on a line of 4 stand 1 apart, and
        // point i rises by sin(pi * i / 4): 0.7071, 1, 0.7071. Two points have no inner ones, so
        // only the ends are checked.
        wave.OnUpdate(Vector3.Zero, Vector3.Right * 4f);

        Assert.Equal((Vector3.Zero, Vector3.Right * 4f), (renderer.GetPosition(0), renderer.GetPosition(points - 1)));
        for (int index = 0; index < heights.Length; index++)
            Near.Equal(new Vector3(index + 1f, heights[index], 0f), renderer.GetPosition(index + 1));
    }

    [Fact]
    public void A_jittering_line_moves_its_inner_points_anew_each_frame_within_its_amplitude()
    {
        (LineRenderer renderer, LineRendererAnimationRandom line) = Line<LineRendererAnimationRandom>(3);
        line.m_WaveAmplitude = Vector3.Up * 0.5f;
        line.OnUpdate(Vector3.Zero, Vector3.Right * 4f);
        Vector3 first = renderer.GetPosition(1);
        // The ends are the same again, so a difference can come only from the jitter. The height
        // is random and only its range can be checked; x and z have no amplitude.
        line.OnUpdate(Vector3.Zero, Vector3.Right * 4f);
        Vector3 second = renderer.GetPosition(1);

        Assert.NotEqual(first, second);
        Assert.All([first, second], point =>
            Assert.True(
                MathF.Abs(point.X - 2f) < 1e-4f && MathF.Abs(point.Z) < 1e-4f && MathF.Abs(point.Y) <= 0.5f,
                point.ToString()
            )
        );
        Assert.Equal(Vector3.Right * 4f, renderer.GetPosition(2));
    }

    [Fact]
    public void A_line_of_an_effect_template_follows_its_two_nodes_and_hides_while_they_are_close()
    {
        var line = new GameObject("Beam");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.PositionCount = 5;
        renderer.SetPositions([.. Enumerable.Range(0, 5).Select(index => Vector3.Forward * index)]);
        var wave = line.AddComponent<EffectLineRender>();
        (wave.m_LineRenderer, wave.m_srcTransform, wave.m_dstTransform) = (
            renderer,
            new GameObject("From").Transform,
            new GameObject("To").Transform
        );
        wave.m_dstTransform.Position = Vector3.Right * 4f;
        wave.OnAssetLoadFinishAction();
        StepFrames(1);
        Assert.Equal((Vector3.Zero, Vector3.Right * 4f), (wave.m_srcPosition, wave.m_dstPosition));
        Assert.Equal(Vector3.Right * 4f, wave.m_dir);
        // With the wave type left at its default, only the ends follow the nodes; the inner points
        // keep their places.
        Assert.Equal(
            [Vector3.Zero, Vector3.Forward, Vector3.Forward * 2f, Vector3.Forward * 3f, Vector3.Right * 4f],
            [.. Enumerable.Range(0, 5).Select(renderer.GetPosition)]
        );

        wave.m_dstTransform.Position = Vector3.Right * 0.5f;
        StepFrames(1);
        Assert.False(renderer.Enabled || wave.m_isVisible);
        Assert.Equal(Vector3.Right * 4f, renderer.GetPosition(4));

        (wave.m_WaveType, wave.m_TimeSpeed, wave.m_WaveAmplitude) = (EffectLineRender.WaveType.Sin, 0f, Vector3.Up);
        wave.m_dstTransform.Position = Vector3.Right * 4f;
        // With the nodes apart the line shows again, now as half a sine that is zero at both
        // nodes.
        StepFrames(1);
        Assert.True(renderer.Enabled && wave.m_isVisible);
        float[] heights = [0f, 0.7071f, 1f, 0.7071f, 0f];
        for (int index = 0; index < heights.Length; index++)
            Near.Equal(new Vector3(index, heights[index], 0f), renderer.GetPosition(index));
    }

    [Fact]
    public void An_arc_leaves_at_the_speed_that_brings_it_down_on_its_target()
    {
        var arc = new GameObject("Arc").AddComponent<ParabolicBase>();
        (arc.pointA, arc.pointB) = (new GameObject("A").Transform, new GameObject("B").Transform);
        arc.pointB.Position = Vector3.Right * 6f;
        // The speed follows from the flight time: 6 across at 2 a second takes 3 seconds, and a
        // climb of 15 a second against a pull of 10 is back at its starting height after the same
        // 3.
        arc.Fire();
        Assert.Equal(new Vector3(2f, 15f, 0f), arc.speed);

        StepFrames(90);
        // Ninety frames are 1.5 seconds, the top of the arc: 15 * 1.5 - 5 * 1.5 * 1.5 = 11.25.
        // There it moves level, and so faces along x.
        Assert.InRange(arc.Transform.Position.Y, 11f, 12f);
        Assert.True(arc.Transform.Forward.X > 0.99f);
        StepFrames(90);
        Near.Equal(new Vector3(6f, 0f, 0f), arc.Transform.Position, 0.3f);
    }

    [Fact]
    public void An_arc_of_no_time_is_not_fired_and_falls_from_where_it_stands()
    {
        var arc = new GameObject("Arc").AddComponent<ParabolicBase>();
        (arc.pointA, arc.pointB, arc.time) = (new GameObject("A").Transform, new GameObject("B").Transform, 0f);
        arc.Transform.Position = Vector3.Up * 5f;
        // Dividing by a time of 0 gives no usable speed, so Fire leaves it at zero and only the
        // pull moves the arc, from its own place and not from pointA.
        arc.Fire();
        StepFrames(1);
        Assert.Equal(Vector3.Zero, arc.speed);
        Assert.True(arc.Transform.Position.Y is < 5f and > 4f);
    }

    [Fact]
    public void A_test_shot_shows_its_hit_where_it_strikes_and_switches_its_effect_off_once_it_has_slept()
    {
        Creature target = Spawn(x: 10f);
        EffectObject effect = PlayLoaded(Endless);
        effect.AddAttachMovement(EffectMoveType.eEffectMove2PointsPathTrace)!.SetParams([3, 1000, 1, 1, 100, 100]);
        var hit = new GameObject("Spark");
        var test = new GameObject("Bench").AddComponent<EffectTestComponent>();
        (test.pointA, test.pointB, test.HitEffect, test.Speed) = (
            new GameObject("A").Transform,
            target.Transform,
            hit.Transform,
            20f
        );
        test.EffectObject = effect;
        test.Fire();

        // At 20 a second the 10 metres take half a second, so 0.3 is still in flight and 0.8 is
        // past the strike. The spark looked for then is a copy near the target; the original is
        // left out of the search.
        StepSeconds(0.3f);
        Assert.Same(effect.ParSysCtrl, test.mParticleSystemController);
        Assert.True(effect.GameObject.ActiveSelf);
        StepSeconds(0.5f);
        Assert.Contains(GameObject.FindAllOfType<Transform>(), each =>
            each.GameObject.Name.StartsWith("Spark") && each != hit.Transform && each.Position.X > 9f
        );
        StepSeconds(1f);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    private static (LineRenderer, T) Line<T>(int points)
        where T : LineRendererAnimation
    {
        var line = new GameObject("Line");
        var renderer = line.AddComponent<LineRenderer>();
        renderer.PositionCount = points;
        renderer.SetPositions([.. Enumerable.Range(0, points).Select(index => Vector3.Forward * index)]);
        return (renderer, line.AddComponent<T>());
    }
}
