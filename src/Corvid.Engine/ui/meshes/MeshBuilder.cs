using System.Runtime.InteropServices;

namespace CorvidEngine.UI;

/// <summary>The indexed triangles of a graphic, as its mesh hook and its effects see them.</summary>
public sealed class MeshBuilder
{
    // Room for one quad from the start: a bar's fill or a plate's icon is often first drawn in the middle of a fight,
    // when it is first shown, and would otherwise grow both lists then.
    private readonly List<UIVertex> _vertices = new(4);
    private readonly List<int> _indices = new(6);

    public int VertexCount => _vertices.Count;

    /// <summary>A view for editing in place, good until a vertex is added.</summary>
    public Span<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Makes room for this many more quads at once, so that a graphic's first mesh grows its lists once.</summary>
    public void MakeRoomForQuads(int quads)
    {
        _vertices.EnsureCapacity(_vertices.Count + quads * 4);
        _indices.EnsureCapacity(_indices.Count + quads * 6);
    }

    public void AddTriangle(int first, int second, int third) => _indices.AddRange(first, second, third);

    /// <summary>Adds a convex shape, such as a quad, by its corners in order.</summary>
    public void AddPolygon(ReadOnlySpan<UIVertex> corners)
    {
        int first = _vertices.Count;
        _vertices.AddRange(corners);
        for (int corner = 2; corner < corners.Length; corner++)
            AddTriangle(first, first + corner - 1, first + corner);
    }

    /// <summary>Adds four vertices: top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(Rect area, Rect uv, Color32 color) =>
        AddPolygon([
            new UIVertex(new Vector2(area.X, area.YMax), color, new Vector2(uv.X, uv.YMax)),
            new UIVertex(area.Max, color, uv.Max),
            new UIVertex(new Vector2(area.XMax, area.Y), color, new Vector2(uv.XMax, uv.Y)),
            new UIVertex(area.Min, color, uv.Min),
        ]);

    /// <summary>Replaces what a list holds with three vertices for each triangle.</summary>
    public void GetTriangleList(List<UIVertex> results)
    {
        results.Clear();
        foreach (int index in _indices)
            results.Add(_vertices[index]);
    }

    /// <summary>Replaces the mesh with triangles of three vertices each.</summary>
    public void SetTriangleList(List<UIVertex> triangles)
    {
        Clear();
        for (int first = 0; first + 3 <= triangles.Count; first += 3)
            AddPolygon(CollectionsMarshal.AsSpan(triangles).Slice(first, 3));
    }

    /// <summary>Adds all of another mesh, and gives its vertices as they now stand in this one.</summary>
    public Span<UIVertex> Append(MeshBuilder other)
    {
        int first = _vertices.Count;
        _vertices.AddRange(other.Vertices);
        _indices.EnsureCapacity(_indices.Count + other.Indices.Length);
        foreach (int index in other.Indices)
            _indices.Add(first + index);
        return Vertices[first..];
    }
}
