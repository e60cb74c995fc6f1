using CorvidEngine.Tweening;

namespace GameEffects;

/// <summary>Flies along a path of a ballistics configuration and, with a target, leaves it to home.</summary>
public sealed class EffectMovePath : EffectMoveBase
{
    private const float DefaultTraceShare = 0.5f;

    private EffectBallisticsPath _course = new();
    private Vector3[] _points = new Vector3[2];
    private Vector3 _start;
    private Vector3 _end;
    private float _straightBelow;
    private float _timePassed;
    private float _traceAfter;

    public override EffectMoveType ActionType => EffectMoveType.eEffectMovePath;
    public override bool IsTracing => mTarget is not null;

    /// <summary>The flight's points in the world.</summary>
    public ReadOnlySpan<Vector3> Path => _points;

    public override void SetPositions(Vector3 StartPoint, Vector3 EndPoint) => (_start, _end) = (StartPoint, EndPoint);

    public override void SetTracing(CreaturePtr? t) =>
        (mTarget, mTracePosition) = t?.Object is { } creature ? (t, creature.GetHitMassCenter()) : (null, Vector3.Zero);

    /// <summary>Lays the path along the course that <see cref="SetPositions"/> has given.</summary>
    public override void Accept(EffectBallisticsConfig config, int index)
    {
        _course = config.PickPath(index);
        (IsRotated, _straightBelow) = (_course.IsRotated, config.ZMinLength);

        Quaternion frame = Quaternion.LookRotation((_end - _start) with { Y = 0f });
        Array.Resize(ref _points, Math.Max(_course.Points.Length, 2));
        for (int point = 1; point < _points.Length - 1; point++)
            _points[point] = Vector3.Lerp(_start, _end, _course.Weights[point]);
        (_points[0], _points[^1]) = (_start, _end);
        for (int point = 0; point < _course.Points.Length; point++)
            _points[point] += frame * _course.Points[point];
    }

    public override void Run()
    {
        RunFrom(_points[0]);
        float length = Vector3.Distance(_points[0], _points[^1]);
        Tweener flight =
            _points.Length == 2 || length < _straightBelow
                ? Transform.TweenMove(_points[^1], Speed)
                : Transform.TweenPath(_points, Speed, _course.PathType);
        flight.SetSpeedBased().SetEase(_course.EaseFunc).OnComplete(TweenComplete);

        float share = _course.TraceT > 0f ? _course.TraceT : DefaultTraceShare;
        _timePassed = 0f;
        _traceAfter = IsTracing ? length * share / Speed : float.PositiveInfinity;
    }

    protected override void OnFrame() => FlyThenTrace(ref _timePassed, _traceAfter);

    private void TweenComplete() => EndOfAction(Transform.Position, timeout: !IsTracing);
}
