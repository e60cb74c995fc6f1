/*
 * Checks the line segments that DebugDraw collects and the single mesh that a frame makes of them.
 * The fan test reads the pending segments straight after the calls and steps no frame, because
 * drawing a frame empties them. The line test steps twice, to see the lines drawn once and then
 * gone. Both rely on the list being empty at the start, since they count segments from index 0.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests;

public sealed class DebugDrawTests : RenderingTest
{
    [Fact]
    public void AFanIsItsEdgesAndAnArcOfItsOwnShareOfTheCircle()
    {
        var centre = new Vector3(1f, 2f, 3f);
        // The axis is 4 long but the radius is 2, so the expected ends show that only its
        // direction counts.
        DebugDraw.Fan(centre, Vector3.Forward * 4f, Vector3.Up, Color.Red, 2f, 90);
        DebugDraw.Circle(Vector3.Zero, Color.Blue, 1f);
        DebugDraw.Segment[] fan = DebugDraw.Segments[..14].ToArray();
        DebugDraw.Segment[] circle = DebugDraw.Segments[14..].ToArray();

        // The edges reach 45 degrees to each side of the axis, which the arc joins up in 12 of the circle's 48 steps.
        Vector3[] ends = [new(1f - 1.4142f, 2f, 3f + 1.4142f), new(1f + 1.4142f, 2f, 3f + 1.4142f)];
        Assert.All(fan[..2], edge => Assert.Equal(centre, edge.From));
        Near.Equal(ends[0], fan[0].To);
        Near.Equal(ends[1], fan[1].To);
        Near.Equal(ends[0], fan[2].From);
        Near.Equal(ends[1], fan[^1].To);
        AssertJoinedOnARim(fan[2..], centre, 2f);
        // The arc starts at index 2, so index 7 is its sixth step of twelve, which ends halfway,
        // straight ahead.
        Near.Equal(centre + new Vector3(0f, 0f, 2f), fan[7].To);
        Assert.All(fan, line => Assert.Equal(Color.Red, line.Colour));

        Assert.Equal(DebugDraw.CircleSegments, circle.Length);
        AssertJoinedOnARim(circle, Vector3.Zero, 1f);
        Near.Equal(circle[0].From, circle[^1].To);
    }

    [Fact]
    public void LinesAreDrawnInTheFrameInWhichTheyAreAskedAndThenForgotten()
    {
        DebugDraw.Line(new Vector3(0f, 0f, 5f), new Vector3(1f, 0f, 5f), Color.Yellow);
        DebugDraw.Line(new Vector3(0f, 1f, 5f), new Vector3(1f, 1f, 5f), Color.Green);
        Step();

        HeadlessDraw draw = Assert.Single(Device.Draws);
        Assert.Equal(MeshTopology.Lines, draw.Mesh.Topology);
        Assert.Equal([0, 1, 2, 3], draw.Mesh.Indices.ToArray());
        // Two vertices belong to each line, so vertex 3 is the end of the second one.
        Assert.Equal(new Vector3(1f, 1f, 5f), draw.Mesh.Vertices[3]);
        Color32[] colours = [Color.Yellow, Color.Yellow, Color.Green, Color.Green];
        Assert.Equal(colours, draw.Mesh.Colors.ToArray());
        Assert.True(DebugDraw.Segments.IsEmpty);

        Step();
        Assert.Empty(Device.Draws);
    }

    /// <summary>
    /// Checks the end of each line against the rim; a start is covered by being exactly the end
    /// before it, so the caller has to check the first start itself.
    /// </summary>
    private static void AssertJoinedOnARim(DebugDraw.Segment[] lines, Vector3 centre, float radius)
    {
        for (int index = 0; index < lines.Length; index++)
        {
            Near.Equal(radius, Vector3.Distance(centre, lines[index].To));
            Assert.Equal(centre.Y, lines[index].To.Y, 1e-4f);
            if (index > 0)
                Assert.Equal(lines[index - 1].To, lines[index].From);
        }
    }
}
