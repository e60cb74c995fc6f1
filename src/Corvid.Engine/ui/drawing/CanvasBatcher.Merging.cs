/*
 * Builds the world-space mesh of a batcher from its paint items, or patches it when that is
 * enough. Merge copies, places and clips each item in paint order, joins neighbours into batches
 * and uploads the result. Repose rewrites only positions and colours, and relies on the vertex
 * starts and the two lists that the last merge left behind. The static builders and buffers are
 * scratch space shared by all batchers, so only one batcher may merge at a time.
 */
using System.Runtime.InteropServices;
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

internal sealed partial class CanvasBatcher
{
    private static readonly MeshBuilder Merged = new();
    private static readonly MeshBuilder Unclipped = new();

    // Where each item's vertices start in the mesh, and the two channels that a move or a new tint rewrites.
    private readonly List<int> _vertexStarts = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Color32> _colors = [];

    private delegate T Channel<T>(in UIVertex vertex);

    /// <summary>
    /// Copies one channel out of Merged. The span looks into the shared list for its T, so the next
    /// call with the same T overwrites it, and each result must be handed to the mesh before that.
    /// </summary>
    private static ReadOnlySpan<T> Gather<T>(Channel<T> channel)
    {
        ReadOnlySpan<UIVertex> vertices = Merged.Vertices;
        CollectionsMarshal.SetCount(Buffer<T>.Items, vertices.Length);
        Span<T> values = CollectionsMarshal.AsSpan(Buffer<T>.Items);
        for (int index = 0; index < values.Length; index++)
            values[index] = channel(vertices[index]);
        return values;
    }

    /// <summary>
    /// Sorts out the cheap cases first: a mesh in front of every plane is appended whole, and one
    /// behind any single plane adds nothing. Only the others are cut, triangle by triangle. The
    /// source must already be in world space, as the planes are.
    /// </summary>
    private static void AddClipped(MeshBuilder source, ReadOnlySpan<Plane> planes)
    {
        bool isWhole = true;
        foreach (Plane plane in planes)
        {
            if (PolygonClipper.IsInFront(source.Vertices, plane))
                continue;
            if (PolygonClipper.IsBehind(source.Vertices, plane))
                return;
            isWhole = false;
        }

        ReadOnlySpan<UIVertex> vertices = source.Vertices;
        if (isWhole)
            Merged.Append(source);
        for (
            ReadOnlySpan<int> rest = isWhole ? [] : source.Indices;
            rest is [int a, int b, int c, ..];
            rest = rest[3..]
        )
            PolygonClipper.AddClipped(Merged, [vertices[a], vertices[b], vertices[c]], planes);
    }

    private void Merge()
    {
        CanvasStatistics.Merges++;
        Merged.Clear();
        _batches.Clear();
        // One item with a material other than the standard one is enough to upload the extra
        // channels for the whole mesh.
        bool needsAllChannels = false;
        Canvas root = canvas.Root;
        _vertexStarts.Clear();
        foreach (ref PaintItem item in CollectionsMarshal.AsSpan(_items))
        {
            // Recorded even for an item that is clipped away entirely, so that starts and items
            // keep the same indices.
            _vertexStarts.Add(Merged.VertexCount);
            int start = Merged.Indices.Length;
            if (item.Clip.Count == 0)
            {
                Place(Merged.Append(item.Graphic.Mesh), item, root);
            }
            else
            {
                // Clipping can change the number of vertices, so the item is placed in a scratch
                // builder and only what is left of it reaches Merged.
                Unclipped.Clear();
                Place(Unclipped.Append(item.Graphic.Mesh), item, root);
                AddClipped(Unclipped, CollectionsMarshal.AsSpan(_planes).Slice(item.Clip.Start, item.Clip.Count));
            }
            AddToBatch(item.State, new IndexRange(start, Merged.Indices.Length - start));
            needsAllChannels |= item.State.Material != CanvasMaterials.Standard;
        }
        Upload(needsAllChannels);
    }

    private static void Place(Span<UIVertex> vertices, in PaintItem item, Canvas root)
    {
        Matrix4x4 toWorld = item.Graphic.Transform.LocalToWorld;
        // Only the origin of the text is snapped to a pixel; its rotation and scale stay.
        if (item.UsesGlyphs)
            toWorld.Column3 = new Vector4(root.SnapToPixel(toWorld.Position), 1f);

        bool isStandard = item.State.Material == CanvasMaterials.Standard;
        bool isTinted = item.Tint != new Color32(255, 255, 255, 255);
        // For the standard material, Uv1 marks where a vertex gets its colour: Up for glyphs, Zero
        // for plain colour, Right for the batch's texture. Sprites inside a text take Right as
        // well. This lets all of them share a draw. Other materials keep the Uv1 of the graphic.
        Vector2 source =
            item.UsesGlyphs ? Vector2.Up
            : item.State.Texture is null ? Vector2.Zero
            : Vector2.Right;
        foreach (ref UIVertex vertex in vertices)
        {
            vertex.Position = toWorld.MultiplyPoint(vertex.Position);
            if (isTinted)
                vertex.Color = (Color)vertex.Color * item.Tint;
            if (isStandard)
                vertex.Uv1 = vertex.IsInlineSprite ? Vector2.Right : source;
        }
    }

    private void AddToBatch(in BatchState state, IndexRange indices)
    {
        if (indices.Count == 0)
            return;

        // Only the last batch is tried, because joining an earlier one would change what is
        // painted over what. Plain colour, texture A and glyphs in a row can share one draw with
        // A; texture B then starts another. The index ranges are adjacent, so adding the counts is
        // enough.
        if (_batches is [.., var last] && last.State.TryJoin(state, out BatchState joined))
            _batches[^1] = (joined, last.Indices with { Count = last.Indices.Count + indices.Count });
        else
            _batches.Add((state, indices));
    }

    /// <summary>
    /// Whether the items are those of the last merge but for where some stand and how they are tinted. Clipping may
    /// change the number of vertices, so a clipped item that changed needs a whole merge.
    /// </summary>
    private bool OnlyPosesChanged()
    {
        ReadOnlySpan<PaintItem> items = CollectionsMarshal.AsSpan(_items);
        ReadOnlySpan<PaintItem> last = CollectionsMarshal.AsSpan(_lastItems);
        if (items.Length != last.Length || _vertexStarts.Count != items.Length)
            return false;

        for (int index = 0; index < items.Length; index++)
        {
            ref readonly PaintItem item = ref items[index];
            ref readonly PaintItem before = ref last[index];
            if (item == before)
                continue;
            // Putting the old pose and tint into the new item makes any other difference show up
            // as inequality. The vertex count must match too, since Repose writes into the slots
            // of the last merge.
            if (
                item.Clip.Count != 0
                || item with { PoseVersion = before.PoseVersion, Tint = before.Tint } != before
                || item.Graphic.Mesh.VertexCount != VertexCountOf(index)
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// An item ends where the next one starts, and the last at the end of the positions: starts 0,
    /// 4 and 10 with 14 positions give 4, 6 and 4.
    /// </summary>
    private int VertexCountOf(int index) =>
        (index + 1 < _vertexStarts.Count ? _vertexStarts[index + 1] : _positions.Count) - _vertexStarts[index];

    /// <summary>Places again only the items that moved or took another tint, and rewrites only positions and colours.</summary>
    private void Repose()
    {
        CanvasStatistics.Merges++;
        ReadOnlySpan<PaintItem> items = CollectionsMarshal.AsSpan(_items);
        ReadOnlySpan<PaintItem> last = CollectionsMarshal.AsSpan(_lastItems);
        Canvas root = canvas.Root;
        for (int index = 0; index < items.Length; index++)
        {
            if (items[index] == last[index])
                continue;

            // The item is unclipped, or OnlyPosesChanged would have refused, so its placed
            // vertices fit its old slot one for one. Its Uv1 is worked out again but not needed,
            // as the state that decides it is the same.
            Unclipped.Clear();
            Span<UIVertex> placed = Unclipped.Append(items[index].Graphic.Mesh);
            Place(placed, items[index], root);
            Span<Vector3> positions = CollectionsMarshal.AsSpan(_positions).Slice(_vertexStarts[index], placed.Length);
            Span<Color32> colors = CollectionsMarshal.AsSpan(_colors).Slice(_vertexStarts[index], placed.Length);
            for (int vertex = 0; vertex < placed.Length; vertex++)
                (positions[vertex], colors[vertex]) = (placed[vertex].Position, placed[vertex].Color);
        }
        _mesh.SetVertices(CollectionsMarshal.AsSpan(_positions));
        _mesh.SetColors(CollectionsMarshal.AsSpan(_colors));
    }

    /// <summary>
    /// Besides filling the mesh, this keeps positions and colours in lists, from which later calls
    /// to Repose and VertexCountOf work.
    /// </summary>
    private void Upload(bool allChannels)
    {
        _mesh.Clear();
        ReadOnlySpan<UIVertex> vertices = Merged.Vertices;
        CollectionsMarshal.SetCount(_positions, vertices.Length);
        CollectionsMarshal.SetCount(_colors, vertices.Length);
        Span<Vector3> positions = CollectionsMarshal.AsSpan(_positions);
        Span<Color32> colors = CollectionsMarshal.AsSpan(_colors);
        for (int index = 0; index < vertices.Length; index++)
            (positions[index], colors[index]) = (vertices[index].Position, vertices[index].Color);
        _mesh.SetVertices(positions);
        _mesh.SetColors(colors);
        _mesh.SetUvs(0, Gather(static (in UIVertex vertex) => vertex.Uv0));
        _mesh.SetUvs(1, Gather(static (in UIVertex vertex) => vertex.Uv1));
        if (allChannels)
        {
            _mesh.SetUvs(2, Gather(static (in UIVertex vertex) => vertex.Uv2));
            _mesh.SetUvs(3, Gather(static (in UIVertex vertex) => vertex.Uv3));
            _mesh.SetNormals(Gather(static (in UIVertex vertex) => vertex.Normal));
            _mesh.SetTangents(Gather(static (in UIVertex vertex) => vertex.Tangent));
        }
        _mesh.SetTriangles(Merged.Indices);
    }

    /// <summary>
    /// A generic static class has its own list for each T, which is reused from merge to merge.
    /// </summary>
    private static class Buffer<T>
    {
        public static readonly List<T> Items = [];
    }
}
