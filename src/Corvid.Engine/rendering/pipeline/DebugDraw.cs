using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>
/// Lines, circles and fans drawn into the world for inspection, in the frame in which they are asked. When the frame is
/// drawn, the pipeline hands them to the cameras as one line mesh and forgets them.
/// </summary>
public static class DebugDraw
{
    /// <summary>Segments of a whole circle; an arc takes its share of them, and at least one.</summary>
    public const int CircleSegments = 48;

    private static readonly List<Segment> Kept = [];
    private static readonly List<Vector3> Points = [];
    private static readonly List<Color32> Colours = [];
    private static readonly List<int> Ends = [];
    private static Mesh? s_mesh;

    static DebugDraw() =>
        Engine.Stopped += static () =>
        {
            Kept.Clear();
            s_mesh = null;
        };

    /// <summary>What has been asked in this frame so far.</summary>
    public static ReadOnlySpan<Segment> Segments => CollectionsMarshal.AsSpan(Kept);

    public static void Line(Vector3 from, Vector3 to, Color colour) => Kept.Add(new Segment(from, to, colour));

    /// <summary>A circle about the vertical axis.</summary>
    public static void Circle(Vector3 centre, Color colour, float radius) =>
        Arc(centre, Vector3.Forward, Vector3.Up, colour, radius, 360);

    /// <summary>The rim of a fan: <paramref name="angle"/> degrees about <paramref name="up"/>, halved on each side of <paramref name="forward"/>.</summary>
    public static void Arc(Vector3 centre, Vector3 forward, Vector3 up, Color colour, float radius, int angle)
    {
        int count = Math.Max(1, (int)MathF.Ceiling(CircleSegments * Math.Abs(angle) / 360f));
        Vector3 start = forward.Normalized * radius;
        Vector3 previous = centre + Quaternion.AngleAxis(-angle / 2f, up) * start;
        for (int step = 1; step <= count; step++)
        {
            Vector3 next = centre + Quaternion.AngleAxis(-angle / 2f + (float)angle * step / count, up) * start;
            Line(previous, next, colour);
            previous = next;
        }
    }

    /// <summary>A whole fan: its rim and the two edges from the centre to the rim's ends.</summary>
    public static void Fan(Vector3 centre, Vector3 forward, Vector3 up, Color colour, float radius, int angle)
    {
        Vector3 edge = forward.Normalized * radius;
        Line(centre, centre + Quaternion.AngleAxis(-angle / 2f, up) * edge, colour);
        Line(centre, centre + Quaternion.AngleAxis(angle / 2f, up) * edge, colour);
        Arc(centre, forward, up, colour, radius, angle);
    }

    /// <summary>Hands this frame's lines to the cameras and starts the next frame empty.</summary>
    internal static void Queue()
    {
        if (Kept.Count == 0)
            return;

        Points.Clear();
        Colours.Clear();
        Ends.Clear();
        foreach (Segment segment in Kept)
        {
            Ends.Add(Points.Count);
            Ends.Add(Points.Count + 1);
            Points.Add(segment.From);
            Points.Add(segment.To);
            Colours.Add(segment.Colour);
            Colours.Add(segment.Colour);
        }
        Kept.Clear();

        if (!s_mesh.IsAlive())
            s_mesh = new Mesh { Topology = MeshTopology.Lines };
        Mesh mesh = s_mesh;
        mesh.SetVertices(CollectionsMarshal.AsSpan(Points));
        mesh.SetColors(CollectionsMarshal.AsSpan(Colours));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(Ends));
        Graphics.DrawMesh(mesh, Matrix4x4.Identity, BuiltinMaterials.Transparent);
    }

    /// <summary>A line of one colour, in world space.</summary>
    public readonly record struct Segment(Vector3 From, Vector3 To, Color Colour);
}
