using EasyCollider2D;

namespace Corvid.Client.Tests;

public sealed class HitShapeTests
{
    [Theory]
    [InlineData(2f, 0f, false)]
    [InlineData(1.9f, 0f, true)]
    [InlineData(2.9f, 1f, true)]
    [InlineData(3f, 1f, false)]
    public void ACirclesRimIsOutside(float x, float radius, bool hit) =>
        Assert.Equal(hit, new Circle { Radius = 2f }.IntersectCircle(new Vector3(x, 9f, 0f), radius, out _));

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
        box.Setup(new Vector3(10f, 0f, 20f), Vector2.Up, 2f, 2f, yaw);
        var point = new Vector3(10f + x, 0f, 20f + z);
        bool hit =
            radius > 0f ? box.IntersectCircle(point, radius, out float distance) : box.Intersect(point, out distance);
        Near.Equal(expected, hit ? distance : -1f);
    }

    [Fact]
    public void DirectionsAndProjectionsAgreeWithTheTests()
    {
        Near.Equal(Vector2.Down, new Fan { Forward = Vector2.Right, Angle = 60f }.Right);
        Near.Equal(Vector2.Right, new Rectangle { Angle = 90f }.Forward);
        Rectangle.GetProjectivePoint(new Vector2(1f, 2f), 0f, new Vector2(5f, 7f), out Vector2 onLevel);
        Rectangle.GetProjectivePoint(new Vector2(1f, 1f), 1f, new Vector2(0f, 4f), out Vector2 onSlope);
        Assert.Equal((new Vector2(5f, 2f), new Vector2(2f, 2f)), (onLevel, onSlope));
    }
}
