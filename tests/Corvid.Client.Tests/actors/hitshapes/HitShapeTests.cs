/*
 * Pins down the flat geometry of Circle, Fan and Rectangle without an engine: what counts as a
 * hit, which distance comes back and which way a yaw turns. Points are given in space but judged
 * by x and z. The fan and box hit tests run Setup first, because that call fixes the shape they
 * are tested against; the circle tests need just a radius around the default centre.
 */
using EasyCollider2D;

namespace Corvid.Client.Tests;

public sealed class HitShapeTests
{
    /// <summary>
    /// The reach is the sum of both radii and must not be met exactly: with 2 + 1 = 3, a distance
    /// of 2.9 hits and 3 misses.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, false)]
    [InlineData(1.9f, 0f, true)]
    [InlineData(2.9f, 1f, true)]
    [InlineData(3f, 1f, false)]
    public void ACirclesRimIsOutside(float x, float radius, bool hit) =>
        Assert.Equal(hit, new Circle { Radius = 2f }.IntersectCircle(new Vector3(x, 9f, 0f), radius, out _));

    /// <summary>
    /// The fan reaches 45 degrees to each side. The point (3.6, 3.4) is within 5 but about 46.6
    /// degrees off, so it misses. The circle at (-3, 1.8) has its centre outside, yet the edge is
    /// (3 - 1.8) / √2 = 0.85 away, less than its radius of 1. The apex itself counts as a hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 4.9f, 0f, true)]
    [InlineData(0f, 5.1f, 0f, false)]
    [InlineData(-2f, 3f, 0f, true)]
    [InlineData(3.6f, 3.4f, 0f, false)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(-3f, 1.8f, 1f, true)]
    [InlineData(5f, 0.5f, 1f, false)]
    public void AFanIsTouchedThroughItsEdges(float x, float z, float radius, bool hit)
    {
        var fan = new Fan();
        fan.Setup(Vector3.Zero, Vector3.Forward, 5f, 90f);
        Assert.Equal(hit, fan.IntersectCircle(new Vector3(x, 0f, z), radius, out _));
    }

    // The box is 2 by 2, ahead of a pivot at (10, 20); the places are offsets from that. A distance below 0 is a miss.
    [Theory]
    [InlineData(0f, 0.5f, 1.5f, 0f, 1.5811f)]
    [InlineData(90f, 1.5f, 0.5f, 0f, 1.5811f)]
    [InlineData(90f, 0.5f, 1.5f, 0f, -1f)]
    [InlineData(0f, 0.25f, 2.4f, 0.5f, 0.25f)]
    [InlineData(0f, 1.4f, 1.75f, 0.5f, 0.75f)]
    [InlineData(0f, 1.3f, 2.4f, 0.6f, 0.5f)]
    [InlineData(0f, 1.4f, 2.4f, 0.5f, -1f)]
    public void ABoxTurnsWithItsYawAndReportsItsOwnDistances(float yaw, float x, float z, float radius, float expected)
    {
        var box = new Rectangle();
        // The offset sets the middle 1 ahead, so the box spans 1 to each side and 0 to 2 ahead of
        // the pivot. At yaw 90 ahead is +x, which is why (1.5, 0.5) hits and (0.5, 1.5) misses.
        box.Setup(new Vector3(10f, 0f, 20f), Vector2.Up, 2f, 2f, yaw);
        var point = new Vector3(10f + x, 0f, 20f + z);
        // A point reports its distance from the pivot, √(0.5² + 1.5²) = 1.5811. A circle beyond
        // one side reports its offset from the middle along that side, such as 0.25. Beyond a
        // corner it reports the distance to it: 0.3 and 0.4 give 0.5, within 0.6, while 0.4 and
        // 0.4 give 0.57, more than 0.5.
        bool hit =
            radius > 0f ? box.IntersectCircle(point, radius, out float distance) : box.Intersect(point, out distance);
        Near.Equal(expected, hit ? distance : -1f);
    }

    [Fact]
    public void DirectionsAndProjectionsAgreeWithTheTests()
    {
        // Right is square to Forward and does not follow the opening.
        Near.Equal(Vector2.Down, new Fan { Forward = Vector2.Right, Angle = 60f }.Right);
        Near.Equal(Vector2.Right, new Rectangle { Angle = 90f }.Forward);
        // The second argument is a slope: the level line through (1, 2) takes (5, 7) to (5, 2),
        // and the line y = x takes (0, 4) to (2, 2).
        Rectangle.GetProjectivePoint(new Vector2(1f, 2f), 0f, new Vector2(5f, 7f), out Vector2 onLevel);
        Rectangle.GetProjectivePoint(new Vector2(1f, 1f), 1f, new Vector2(0f, 4f), out Vector2 onSlope);
        Assert.Equal((new Vector2(5f, 2f), new Vector2(2f, 2f)), (onLevel, onSlope));
    }

    [Fact]
    public void APointInACircleGivesItsDistance()
    {
        Assert.True(new Circle { Radius = 2f }.Intersect(1.9f, 0f, out float distance));
        Near.Equal(1.9f, distance);
    }

    // An opening of a full turn or more takes in the whole disk, behind the apex as well.
    [Theory]
    [InlineData(360f)]
    [InlineData(400f)]
    public void AFanOfAFullTurnOrMoreReachesBehindItsApex(float opening)
    {
        var fan = new Fan();
        fan.Setup(Vector3.Zero, Vector3.Forward, 5f, opening);
        // Wrapping 400 degrees round to 40 would lose this point behind the apex. The radius still
        // limits the disk, as the next check shows.
        Assert.True(fan.Intersect(new Vector3(0f, 0f, -3f), out _));
        Assert.False(fan.Intersect(new Vector3(0f, 0f, -5.1f), out _));
    }

    // Shapes are set up again before each query; their properties alone leave what is tested as it was.
    [Fact]
    public void PropertiesSetWithoutASetupLeaveTheTestedShape()
    {
        var fan = new Fan();
        fan.Setup(Vector3.Zero, Vector3.Forward, 5f, 90f);
        // At 10 degrees the fan would reach 5 to each side, and the point below, about 34 degrees
        // off, would miss.
        fan.Angle = 10f;
        Assert.True(fan.Intersect(new Vector3(2f, 0f, 3f), out _));

        var box = new Rectangle();
        box.Setup(Vector3.Zero, Vector2.Up, 2f, 2f, 0f);
        (box.Center, box.Offset) = (new Vector2(10f, 10f), new Vector2(5f, 5f));
        // The four sides are relative to the pivot and still hold what Setup worked out from the
        // offset (0, 1).
        Assert.Equal((-1f, 1f, 0f, 2f), (box.left, box.right, box.bottom, box.top));
        Assert.True(box.Intersect(new Vector3(0.5f, 0f, 1.5f), out _));
    }
}
