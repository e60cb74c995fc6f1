namespace CorvidEngine.Tweening;

/// <summary>Takes up to four numbers from their present values to given ones.</summary>
internal sealed class ValueTween : Tweener
{
    private Func<Vector4> _read = null!;
    private Action<Vector4> _write = null!;
    private Vector4 _end;
    private bool _snapping;
    private Vector4 _start;

    private ValueTween() { }

    internal override bool IsReusable => true;

    public static ValueTween Make(
        EngineObject? subject,
        Func<Vector4> read,
        Action<Vector4> write,
        Vector4 end,
        float duration,
        bool snapping
    )
    {
        ValueTween tween = Tweens.Reuse<ValueTween>() ?? new ValueTween();
        (tween._read, tween._write, tween._end, tween._snapping, tween._start) = (read, write, end, snapping, default);
        tween.Revive(subject, duration);
        return tween;
    }

    private protected override float Begin()
    {
        _start = _read();
        if (IsRelative)
            _end += _start;
        return MathF.Sqrt(Vector4.Dot(_end - _start, _end - _start));
    }

    private protected override void Apply(float progress)
    {
        Vector4 value = progress == 1f ? _end : _start + (_end - _start) * progress;
        _write(_snapping ? new Vector4(Snap(value.Xyz), value.W) : value);
    }

    private protected override void OnRetired() => (_read, _write) = (null!, null!);
}
