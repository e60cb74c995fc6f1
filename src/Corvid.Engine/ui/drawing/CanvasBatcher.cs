/*
 * Collects the paint items and clipping planes of a canvas, brings its mesh up to date and issues
 * its draws. A repaint calls Begin, then Add and AddClip, then End, which compares the new lists
 * with the previous ones and does the least work that suffices. Submit can then run for any number
 * of cameras, as it only reads the batches.
 */
using System.Runtime.InteropServices;
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Keeps the graphics of one sorting canvas merged into one mesh in world space, with a draw for each run that can share one.</summary>
internal sealed partial class CanvasBatcher(Canvas canvas)
{
    private readonly List<(BatchState State, IndexRange Indices)> _batches = [];
    private readonly Mesh _mesh = new() { Name = "Canvas" };
    private List<PaintItem> _items = [];
    private List<PaintItem> _lastItems = [];
    private List<Plane> _planes = [];
    private List<Plane> _lastPlanes = [];

    /// <summary>
    /// Each Begin needs its End: a second Begin would make the unfinished lists the ones to compare
    /// with, while the mesh still showed older ones.
    /// </summary>
    public void Begin()
    {
        (_items, _lastItems, _planes, _lastPlanes) = (_lastItems, _items, _lastPlanes, _planes);
        _items.Clear();
        _planes.Clear();
    }

    public void Add(in PaintItem item) => _items.Add(item);

    /// <summary>Narrows a set of clipping planes by the four edges of a rectangle.</summary>
    public IndexRange AddClip(IndexRange outer, RectTransform rect)
    {
        // The outer planes are copied so that an item needs only one range: a mask inside a mask
        // with planes 0 to 3 gets 4 copies and 4 of its own, a range of 8 from 4.
        int start = _planes.Count;
        for (int index = outer.Start; index < outer.End; index++)
            _planes.Add(_planes[index]);

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        for (int axis = 0; axis < 2; axis++)
        {
            Vector3 along = rect.TransformVector(axis == 0 ? Vector3.Right : Vector3.Up);
            Vector3 edge = rect.TransformVector(axis == 0 ? Vector3.Up : Vector3.Right);
            // Takes from one side its part along the other, so the plane follows the edge even in
            // a skewed rectangle: along (2, 1) and edge (0, 4) give (2, 0).
            Vector3 inwards = along - edge * (Vector3.Dot(along, edge) / edge.SqrMagnitude);
            inwards /= inwards.Magnitude;
            _planes.Add(new Plane(inwards, corners[0]));
            _planes.Add(new Plane(-inwards, corners[2]));
        }
        return new IndexRange(start, _planes.Count - start);
    }

    public void End()
    {
        // Items hold only ranges into the planes, so a mask that moved would go unnoticed without
        // this comparison.
        bool samePlanes = MemoryMarshal
            .AsBytes(CollectionsMarshal.AsSpan(_planes))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_lastPlanes)));
        if (samePlanes && CollectionsMarshal.AsSpan(_items).SequenceEqual(CollectionsMarshal.AsSpan(_lastItems)))
            return;
        if (samePlanes && OnlyPosesChanged())
            Repose();
        else
            Merge();
    }

    public void Submit(DrawList draws)
    {
        if (!canvas.IsActiveAndEnabled)
            return;

        Camera? camera = draws.Camera;
        // Overlays are drawn only in the pass without a camera, world canvases by every camera,
        // and the others by their own camera alone.
        bool isSeen = canvas.IsOverlay
            ? camera is null
            : camera is not null && (canvas.Mode == CanvasMode.World || camera == canvas.Camera);
        if (!isSeen)
            return;

        float distance = camera is null ? 0f : draws.DistanceTo(canvas.Root.Transform.Position);
        var order = new DrawOrder(SortingLayers.ValueOf(canvas.SortingLayerName), canvas.SortingOrder, distance);
        foreach ((BatchState state, IndexRange indices) in _batches)
        {
            if (camera is not null && !camera.CullingMask.Contains(state.Layer))
                continue;

            // The vertices are already in world space, hence the identity matrix.
            var call = new DrawCall(_mesh, state.Material, Matrix4x4.Identity)
            {
                Indices = indices,
                MainTexture = state.Texture,
                Stencil = state.Stencil == default ? null : state.Stencil,
                ColorMask = state.IsHidden ? ColorChannels.None : null,
                DepthTest = camera is null ? Comparison.Always : null,
            };
            draws.Add(call, order);
        }
    }

    public void Release() => EngineObject.DestroyImmediate(_mesh);
}
