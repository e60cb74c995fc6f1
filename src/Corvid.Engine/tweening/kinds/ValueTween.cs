namespace CorvidEngine.Tweening;

/// <summary>Takes up to four numbers from their present values to given ones.</summary>
internal sealed class ValueTween(
    EngineObject? subject,
    Func<Vector4> read,
    Action<Vector4> write,
    Vector4 end,
    float duration,
    bool snapping
) : Tweener(subject, duration)
{
    private Vector4 _start;

    private protected override float Begin()
    {
        _start = read();
        if (IsRelative)
            end += _start;
        return MathF.Sqrt(Vector4.Dot(end - _start, end - _start));
    }

    private protected override void Apply(float progress)
    {
        Vector4 value = progress == 1f ? end : _start + (end - _start) * progress;
        write(snapping ? new Vector4(Snap(value.Xyz), value.W) : value);
    }
}
