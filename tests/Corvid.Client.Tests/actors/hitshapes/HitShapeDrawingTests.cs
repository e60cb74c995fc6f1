/*
 * Checks where Circle, Fan and Rectangle draw themselves and that the drawing agrees with their
 * hit tests. The constructor puts its own functions into the static delegates of
 * EasyCollider2DUtils: one answers ground heights, the others note their calls in _asked. Straight
 * lines bypass these and land in the shared DebugDraw list, which Drawn reads from the count taken
 * at construction. Dispose clears the delegates, since they would otherwise keep calling into a
 * finished test's instance.
 */
using CorvidEngine.Rendering;
using EasyCollider2D;
using static EasyCollider2D.EasyCollider2DUtils;

namespace Corvid.Client.Tests;

/// <summary>Records what the shapes ask of the holder's drawing functions, and reads the lines they draw themselves.</summary>
public sealed class HitShapeDrawingTests : IDisposable
{
    // Every shape stands at the ground point (1, 2), where the ground is 3 high.
    private static readonly Vector3 Place = new(1f, 9f, 2f);

    /// <summary>
    /// Calls in the order they were made. A circle has no direction or opening, so it is noted with
    /// a default Forward and an Angle of 0.
    /// </summary>
    private readonly List<(
        string Kind,
        Vector3 Centre,
        Vector3 Forward,
        Color Colour,
        float Radius,
        int Angle
    )> _asked = [];
    private readonly int _drawnBefore = DebugDraw.Segments.Length;
    private bool _groundFound = true;

    public HitShapeDrawingTests()
    {
        // A failed query still writes a height, which must not be used.
        s_GetHeight = (float x, float z, out float y) =>
        {
            y = x + z;
            return _groundFound;
        };
        s_DrawCircle = (centre, colour, radius) => _asked.Add(("circle", centre, default, colour, radius, 0));
        // The third argument is dropped from the record, so its value is not checked here or for
        // the debug fan.
        s_DrawFan = (centre, forward, _, colour, radius, angle) =>
            _asked.Add(("arc", centre, forward, colour, radius, angle));
        s_DebugFan = (centre, forward, _, colour, radius, angle) =>
            _asked.Add(("fan", centre, forward, colour, radius, angle));
    }

    /// <summary>
    /// Copies the list anew at each read, so it must be read after the drawing.
    /// </summary>
    private DebugDraw.Segment[] Drawn => DebugDraw.Segments[_drawnBefore..].ToArray();

    public void Dispose() => (s_GetHeight, s_DrawCircle, s_DrawFan, s_DebugFan) = (null, null, null, null);

    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 0.5f)]
    public void ShapesAreDrawnHalfAMetreAboveTheGroundAtTheirCentresAndTheDebugFanOnZero(bool found, float height)
    {
        // With ground the height is 1 + 2 + 0.5 = 3.5. Without it the height is 0 + 0.5, though
        // the query still wrote 3. The 9 in Place plays no part.
        _groundFound = found;
        var (circle, fan, box) = (new Circle(), new Fan(), new Rectangle());
        circle.Setup(Place, 2f);
        fan.Setup(Place, Vector3.Forward, 5f, 60f);
        box.Setup(Place, Vector2.Zero, 1f, 1f, 0f);
        circle.DrawGizmos();
        fan.DrawGizmos();
        // Stays at height 0 in both cases, unlike DrawGizmos.
        fan.DrawDebug();
        box.DrawGizmos();

        var centre = new Vector3(1f, height, 2f);
        Assert.Equal(
            [
                ("circle", centre, default, Color.Yellow, 2f, 0),
                ("arc", centre, Vector3.Forward, Color.Yellow, 5f, 60),
                ("fan", new Vector3(1f, 0f, 2f), Vector3.Forward, Color.Yellow, 5f, 60),
            ],
            _asked
        );
        Assert.All(Drawn, line => Assert.Equal((height, height), (line.From.Y, line.To.Y)));
        // Two straight edges of the fan and four sides of the box; the circle and the debug fan
        // add no lines of their own.
        Assert.Equal(2 + 4, Drawn.Length);
    }

    [Fact]
    public void AFansEdgesTakeTheWholeOpeningAndItsArcATruncatedOne()
    {
        var fan = new Fan();
        // Half of 90.9 is 45.45 degrees, which puts the edge ends 5 * sin = 3.5632 aside and 5 *
        // cos = 3.5077 ahead. An opening cut to 90 would give 3.5355 for both.
        fan.Setup(Place, Vector3.Forward, 5f, 90.9f);
        fan.DrawGizmos();

        Assert.Equal(90, Assert.Single(_asked).Angle);
        var apex = new Vector3(1f, 3.5f, 2f);
        // Sorted by x, so that the left edge comes first whichever was drawn first.
        DebugDraw.Segment[] edges = [.. Drawn.OrderBy(edge => edge.To.X)];
        Assert.Equal(2, edges.Length);
        Assert.All(edges, edge => Assert.Equal((apex, Color.Yellow), (edge.From, edge.Colour)));
        Near.Equal(apex + new Vector3(-3.5632f, 0f, 3.5077f), edges[0].To);
        Near.Equal(apex + new Vector3(3.5632f, 0f, 3.5077f), edges[1].To);
    }

    [Fact]
    public void ABoxIsDrawnWhereItsTestsFindIt()
    {
        // Turned to face +x, with its middle 0.5 to the right of the pivot and 1 ahead: x 1 to 3 and z 0.5 to 2.5.
        var box = new Rectangle();
        box.Setup(Place, new Vector2(0.5f, 1f), 2f, 2f, 90f);
        box.DrawGizmos();

        // Seen facing +x, the order is near left, near right, far right, far left.
        Vector3[] corners = [new(1f, 3.5f, 2.5f), new(1f, 3.5f, 0.5f), new(3f, 3.5f, 0.5f), new(3f, 3.5f, 2.5f)];
        DebugDraw.Segment[] edges = Drawn;
        Assert.Equal(4, edges.Length);
        for (int side = 0; side < 4; side++)
        {
            Near.Equal(corners[side], edges[side].From);
            // The remainder closes the outline: side 3 ends at corner 0.
            Near.Equal(corners[(side + 1) % 4], edges[side].To);
        }
        // The first point lies 0.1 inside two of the drawn sides, the second 0.1 beyond the side
        // at z 2.5.
        Assert.True(box.Intersect(new Vector3(2.9f, 0f, 0.6f), out _));
        Assert.False(box.Intersect(new Vector3(2.9f, 0f, 2.6f), out _));
    }
}
