namespace CorvidEngine.Tweening;

/// <summary>Takes up to four numbers from their present values to given ones.</summary>
internal sealed class ValueTween : Tweener
{
    private Func<Vector4>? _read;
    private Action<Vector4>? _write;

    // The closure-free form: one object and two static functions of it, so that a tween started again and again, such as
    // a bar's fade with every blow, makes no delegates.
    private object? _state;
    private Func<object, Vector4>? _readState;
    private Action<object, Vector4>? _writeState;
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

    /// <summary>Tweens what two functions read from and write to a state object, which is passed to them.</summary>
    public static ValueTween Make(
        EngineObject? subject,
        object state,
        Func<object, Vector4> read,
        Action<object, Vector4> write,
        Vector4 end,
        float duration,
        bool snapping
    )
    {
        ValueTween tween = Tweens.Reuse<ValueTween>() ?? new ValueTween();
        (tween._state, tween._readState, tween._writeState) = (state, read, write);
        (tween._end, tween._snapping, tween._start) = (end, snapping, default);
        tween.Revive(subject, duration);
        return tween;
    }

    private protected override float Begin()
    {
        _start = _readState is null ? _read!() : _readState(_state!);
        if (IsRelative)
            _end += _start;
        return MathF.Sqrt(Vector4.Dot(_end - _start, _end - _start));
    }

    private protected override void Apply(float progress)
    {
        Vector4 value = progress == 1f ? _end : _start + (_end - _start) * progress;
        if (_snapping)
            value = new Vector4(Snap(value.Xyz), value.W);
        if (_writeState is null)
            _write!(value);
        else
            _writeState(_state!, value);
    }

    private protected override void OnRetired() =>
        (_read, _write, _state, _readState, _writeState) = (null, null, null, null, null);
}
