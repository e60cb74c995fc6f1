using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>The draws of one camera, or of the overlay, while they are gathered and sorted. The pipeline owns and reuses it.</summary>
public sealed class DrawList
{
    private readonly List<DrawCall> _calls = [];
    private readonly List<SortKey> _keys = [];

    // The runtime makes its sorter for a type, once in the process, on the first sort of two or more; made here, it
    // stays out of the first frame that has two draws.
    static DrawList()
    {
        Span<SortKey> keys = [default, default];
        keys.Sort();
    }

    /// <summary>Null for the overlay, whose space is the screen's pixels, from the bottom left.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Where the camera is and how it is turned, also when it has a custom view.</summary>
    public Matrix4x4 CameraToWorld { get; private set; }

    public int Count => _keys.Count;

    internal int OpaqueCount { get; private set; }
    internal MatrixArena Matrices { get; } = new();

    /// <summary>In sorted order after <see cref="Sort"/>.</summary>
    internal ref readonly DrawCall this[int index] => ref CollectionsMarshal.AsSpan(_calls)[_keys[index].Index];

    /// <summary>The distance by which the camera sorts something at a point.</summary>
    public float DistanceTo(Vector3 point)
    {
        Vector3 offset = point - CameraToWorld.Position;
        return Camera is { Orthographic: false } ? offset.Magnitude : -Vector3.Dot(offset, CameraToWorld.Column2.Xyz);
    }

    public void Add(in DrawCall call, in DrawOrder order)
    {
        if (call.Indices.Count <= 0)
            return;

        _keys.Add(new SortKey(call, order, _calls.Count));
        _calls.Add(call);
        OpaqueCount += order.Queue <= RenderQueue.LastOpaque ? 1 : 0;
    }

    internal void Begin(Camera? camera) =>
        (Camera, CameraToWorld) = (
            camera,
            camera.IsAlive() ? camera.CameraToWorld : Matrix4x4.Scale(new Vector3(1f, 1f, -1f))
        );

    internal void Sort() => CollectionsMarshal.AsSpan(_keys).Sort();

    internal void Clear()
    {
        _calls.Clear();
        _keys.Clear();
        Matrices.Clear();
        (Camera, OpaqueCount) = (null, 0);
    }
}
