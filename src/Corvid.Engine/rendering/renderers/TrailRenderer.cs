using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>A ribbon along the way that its object has just come. It starts at the object.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private static readonly List<TrailRenderer> Running = [];

    /// <summary>Seconds until a point is dropped.</summary>
    public float Lifetime = 5f;
    public float MinVertexDistance = 0.1f;
    public bool Emitting = true;

    // Newest first. The first point follows the object until it is far enough from the second to stay behind.
    private readonly List<Vector3> _points = [];
    private readonly List<double> _times = [];

    static TrailRenderer() =>
        Engine.Subscribe(FramePhase.Simulation, static () => Running.ForEach(static trail => trail.Advance()));

    public int PositionCount => _points.Count;

    private protected override ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    public void Clear() => Truncate(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
    }

    // A pooled object must not streak from where it was last used.
    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
        Clear();
    }

    private void Advance()
    {
        int live = _times.Count;
        while (live > 0 && Time.Precise - _times[live - 1] > Lifetime)
            live--;
        Truncate(live);
        if (!Emitting)
            return;

        if (live < 2 || Vector3.Distance(_points[0], _points[1]) >= MinVertexDistance)
        {
            _points.Insert(0, default);
            _times.Insert(0, default);
        }
        (_points[0], _times[0]) = (Transform.Position, Time.Precise);
    }

    private void Truncate(int count)
    {
        CollectionsMarshal.SetCount(_points, count);
        CollectionsMarshal.SetCount(_times, count);
    }
}
