namespace CorvidEngine.Tweening;

/// <summary>Moves a transform from where it is through waypoints. Waypoint 0 is that start.</summary>
public sealed class PathTween : Tweener
{
    private readonly Transform _transform;
    private readonly bool _isLocal;
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly int _resolution;
    private TweenPath? _path;

    internal PathTween(
        Transform transform,
        bool local,
        ReadOnlySpan<Vector3> points,
        float duration,
        PathType type,
        int resolution
    )
        : base(transform, duration)
    {
        // Points that do not come in threes cannot be a Bézier path, but still give a smooth one.
        _type = type == PathType.CubicBezier && points.Length % 3 != 0 ? PathType.CatmullRom : type;
        (_transform, _isLocal, _resolution) = (transform, local, resolution);
        _points = points.ToArray();
    }

    public float Length => Path?.Length ?? 0f;

    private protected override bool CanIncrement => false;

    private TweenPath? Path => ForceInit() ? _path : null;

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 GetPoint(float fraction) => Path?.PointAt(fraction) ?? Vector3.Zero;

    /// <summary>Enough points to draw the path as a line.</summary>
    public Vector3[] GetDrawPoints(int subdivisions = 10)
    {
        int steps = _type == PathType.Linear ? 1 : Math.Clamp(subdivisions, 1, 1000);
        return Path is { } path
            ? [.. Enumerable.Range(0, path.Stretches * steps + 1).Select(step => path.Evaluate((float)step / steps))]
            : [];
    }

    /// <summary>Jumps to a waypoint. The ease becomes linear, under which alone a time names a place.</summary>
    public bool GotoWaypoint(int index, bool andPlay = false)
    {
        Ease = Ease.Linear;
        return Path is { } path && Goto(path.FractionAtWaypoint(index) * LoopDuration, andPlay);
    }

    private protected override float Begin()
    {
        Vector3 start = _isLocal ? _transform.LocalPosition : _transform.Position;
        Vector3[] points = IsRelative ? Array.ConvertAll(_points, point => point + start) : _points;
        bool holdsStart = _type != PathType.CubicBezier && points.Length > 0 && points[0] == start;
        _path = new TweenPath(holdsStart ? points : [start, .. points], _type, _resolution);
        return _path.Length;
    }

    private protected override void Apply(float progress)
    {
        if (_isLocal)
            _transform.LocalPosition = GetPoint(progress);
        else
            _transform.Position = GetPoint(progress);
    }
}
