/*
 * Builds a camera-facing strip from the points that a subclass supplies, with two vertices for
 * each point. Each Submit moves the points to world space, rebuilds the one mesh that the renderer
 * owns, and adds a single draw. The vertices are already in the world, so that draw uses the
 * identity matrix.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>A strip through points that turns to face the camera. The texture is stretched along its length.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth = 1f;
    public float EndWidth = 1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;

    private readonly Mesh _mesh = new();

    public override Bounds Bounds
    {
        get
        {
            Bounds bounds = Mesh.Measure(Points).Transformed(PointsToWorld);
            // Grown after the transform, because widths are in world units, and on each axis,
            // because the strip may turn any way.
            bounds.Extents += Vector3.One * (MathF.Max(StartWidth, EndWidth) / 2f);
            return bounds;
        }
    }

    private protected abstract ReadOnlySpan<Vector3> Points { get; }
    private protected virtual Matrix4x4 PointsToWorld => Matrix4x4.Identity;

    protected internal override void Submit(DrawList draws)
    {
        // A single point has no direction to widen across.
        if (Points.Length < 2)
            return;

        using var path = new ScratchList<Vector3>();
        Matrix4x4 toWorld = PointsToWorld;
        foreach (Vector3 point in Points)
            path.Items.Add(toWorld.MultiplyPoint(point));
        Rebuild(path.Items, draws);
        AddDraw(
            draws,
            new DrawCall(_mesh, SharedMaterial.OrNull() ?? BuiltinMaterials.Transparent, Matrix4x4.Identity)
        );
    }

    protected override void OnDestroyed() => DestroyImmediate(_mesh);

    private void Rebuild(List<Vector3> path, DrawList draws)
    {
        using var vertices = new ScratchList<Vector3>();
        using var colors = new ScratchList<Color32>();
        using var uvs = new ScratchList<Vector2>();
        using var indices = new ScratchList<int>();

        // Starts just above zero so that points which all coincide do not divide by zero below.
        float length = 1e-6f;
        for (int index = 1; index < path.Count; index++)
            length += Vector3.Distance(path[index - 1], path[index]);

        // The part of the length covered so far: points at 0, 1 and 4 along a line give about 0,
        // 0.25 and 1.
        float share = 0f;
        for (int index = 0; index < path.Count; index++)
        {
            (Vector3 before, Vector3 point, Vector3 after) = (
                path[Math.Max(index - 1, 0)],
                path[index],
                path[Math.Min(index + 1, path.Count - 1)]
            );
            share += Vector3.Distance(before, point) / length;
            // A perspective camera is faced from each point; otherwise one direction, the camera's
            // third axis, serves the whole strip.
            Vector3 toCamera = draws.Camera is { Orthographic: false }
                ? draws.CameraToWorld.Position - point
                : draws.CameraToWorld.Column2.Xyz;
            // Lies across both the path and the view. Taking the path from neighbour to neighbour
            // splits the turn at a corner; the ends use their one segment.
            Vector3 side =
                Vector3.Cross(after - before, toCamera).Normalized * (Maths.Lerp(StartWidth, EndWidth, share) / 2f);
            Color32 color = Color.Lerp(StartColor, EndColor, share);
            vertices.Items.AddRange(point - side, point + side);
            colors.Items.AddRange(color, color);
            uvs.Items.AddRange(new Vector2(share, 0f), new Vector2(share, 1f));
            // Joins this pair to the one before: index 1 gives triangles 0, 1, 3 and 0, 3, 2.
            if (index > 0)
                indices.Items.AddRange(
                    2 * index - 2,
                    2 * index - 1,
                    2 * index + 1,
                    2 * index - 2,
                    2 * index + 1,
                    2 * index
                );
        }

        _mesh.SetVertices(CollectionsMarshal.AsSpan(vertices.Items));
        _mesh.SetColors(CollectionsMarshal.AsSpan(colors.Items));
        _mesh.SetUvs(0, CollectionsMarshal.AsSpan(uvs.Items));
        _mesh.SetTriangles(CollectionsMarshal.AsSpan(indices.Items));
    }
}
