/*
 * Pins down the conventions and edge cases of the maths types: handedness, order of rotations,
 * colours, curves and random ranges. Fixed examples state the convention, while the sampled test
 * tries many rotations for round trips through angles, directions and matrices. Near.Equal is used
 * where rounding is expected, and Assert.Equal where the result has to match as it stands.
 */
using CsCheck;

namespace CorvidEngine.Tests;

public class MathsTests
{
    /// <summary>
    /// The first angle stays short of 90 either way, where the turns about Y and Z merge and can't
    /// be told apart when read back.
    /// </summary>
    private static readonly Gen<Vector3> Angles = Gen.Select(
        Gen.Float[-85f, 85f],
        Gen.Float[0f, 360f],
        Gen.Float[0f, 360f],
        (x, y, z) => new Vector3(x, y, z)
    );

    [Fact]
    public void SpaceIsLeftHandedAndEulerAnglesApplyZThenXThenY()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Z turns right to up and X then turns up to forward. Adding 90 about Y in the next check
        // carries forward on to right, so another order would fail.
        Near.Equal(Vector3.Forward, Quaternion.Euler(90, 0, 90) * Vector3.Right);
        Near.Equal(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        // Angles read back between 0 and 360, so -10 comes out as 350 and -90 as 270.
        Assert.Equal(new Vector3(350, 270, 0), Quaternion.Euler(-10, -90, 0).EulerAngles);
    }

    [Fact]
    public void RotationsSurviveAnglesLookDirectionsAndMatrices() =>
        Angles.Sample(angles =>
        {
            Quaternion rotation = Quaternion.Euler(angles);
            Near.Equal(rotation, Quaternion.Euler(rotation.EulerAngles));
            Near.Equal(rotation, Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up));

            Matrix4x4 matrix = Matrix4x4.Compose(new(1, 2, 3), rotation, new(2, 2, 2));
            // Scale comes first, then rotation, then the move: (1, 0, 2) becomes (2, 0, 4), is
            // turned and is shifted by (1, 2, 3).
            Near.Equal(new Vector3(1, 2, 3) + rotation * new Vector3(2, 0, 4), matrix.MultiplyPoint(new(1, 0, 2)));
            Near.Equal(Vector3.One, (matrix.Inverse * matrix).MultiplyPoint(Vector3.One));
        });

    [Fact]
    public void WholeYawsReadBackExactly()
    {
        for (int yaw = 0; yaw < 360; yaw++)
            Assert.Equal(new Vector3(0, yaw, 0), Quaternion.Euler(0, yaw, 0).EulerAngles);
    }

    [Fact]
    public void TurnsTakeTheShortArcAndStopAtTheirTarget()
    {
        // From 350 to 30 is 40 degrees through zero. Half of that is 10 and a step of 5 gives 355,
        // while the long way round would pass through 190.
        Quaternion from = Quaternion.Euler(0, 350, 0);
        Quaternion to = Quaternion.Euler(0, 30, 0);
        Near.Equal(Quaternion.Euler(0, 10, 0), Quaternion.Slerp(from, to, 0.5f));
        Near.Equal(Quaternion.Euler(0, 355, 0), Quaternion.RotateTowards(from, to, 5));
        // A step larger than the arc gives the target itself, without overshoot.
        Assert.Equal(to, Quaternion.RotateTowards(from, to, 90));
        // Opposite directions have no single axis to turn about, so only where the vector ends up
        // is checked.
        Near.Equal(Vector3.Back, Quaternion.FromToRotation(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    [Fact]
    public void DegenerateInputsGiveNoNaN()
    {
        Vector3 velocity = Vector3.Zero;
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // No time has passed, so the value stays put although the smoothing time is zero too. With
        // 0.1 seconds in the next check it arrives at the target.
        Assert.Equal(Vector3.One, Vector3.SmoothDamp(Vector3.One, Vector3.Zero, ref velocity, 0f, 0f));
        Near.Equal(Vector3.Zero, Vector3.SmoothDamp(Vector3.One, Vector3.Zero, ref velocity, 0f, 0.1f));
        Assert.True(velocity.IsFinite);
        // The == operator allows a small difference.
        Assert.True(new Vector3(1e-6f, 0, 0) == Vector3.Zero);
    }

    /// <summary>
    /// Short forms double each digit, so f80 means FF8800, and a missing alpha becomes FF. Without
    /// # only a colour name will do, and five digits or a non-hex letter fail.
    /// </summary>
    [Theory]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f808", "FF880088")]
    [InlineData("#01fe1d", "01FE1DFF")]
    [InlineData("#01FE1D80", "01FE1D80")]
    [InlineData("Red", "FF0000FF")]
    [InlineData("01fe1d", null)]
    [InlineData("#12345", null)]
    [InlineData("#gg0000", null)]
    public void HtmlColoursParseOrFail(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParseHtml(text, out Color color) ? color.ToHtml(withAlpha: true) : null);

    /// <summary>
    /// The line rises by 10 a second and ends at 2. Time 2.5 becomes 0.5 when looped and 1.5 when
    /// bounced back, and -0.5 loops to 1.5.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Clamp, 0.5f, 5f)]
    [InlineData(CurveWrap.Clamp, 2.5f, 20f)]
    [InlineData(CurveWrap.Loop, 2.5f, 5f)]
    [InlineData(CurveWrap.Loop, -0.5f, 15f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 15f)]
    public void CurvesWrap(CurveWrap wrap, float time, float expected)
    {
        Curve curve = Curve.Linear(0, 0, 2, 20);
        curve.PreWrap = curve.PostWrap = wrap;
        Near.Equal(expected, curve.Evaluate(time));
    }

    [Fact]
    public void CurvesFollowTangentsStepsAndWeights()
    {
        // Flat tangents at both ends give 3t² - 2t³, which at 0.25 is 0.1875 - 0.03125.
        Near.Equal(0.15625f, Curve.EaseInOut(0, 0, 1, 1).Evaluate(0.25f));
        // An infinite tangent makes a step: the first value holds right up to the next key.
        Assert.Equal(3f, new Curve(new(0, 3, 0, float.PositiveInfinity), new(1, 9)).Evaluate(0.99f));

        // With no reach, flat tangents have no say, and the curve is a straight line.
        var weightless = new Curve(
            new(0, 0) { Weighted = WeightedSides.Both },
            new(1, 1) { Weighted = WeightedSides.Both }
        );
        Near.Equal(0.25f, weightless.Evaluate(0.25f));
    }

    [Fact]
    public void SeededNumbersRepeatAndWholeRangesExcludeTheirTop()
    {
        int[] Draw()
        {
            // Seeding inside Draw restarts the sequence, which is why two draws can be equal.
            GameRandom.Seed(7);
            return [.. Enumerable.Range(0, 200).Select(_ => GameRandom.Range(1, 4))];
        }

        Assert.Equal(Draw(), Draw());
        Assert.Equal([1, 2, 3], Draw().Distinct().Order());
        // An empty range gives its lower bound.
        Assert.Equal(5, GameRandom.Range(5, 5));
    }
}
