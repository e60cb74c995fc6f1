namespace CorvidEngine.Tweening;

/// <summary>Hands over only each step's share of an offset, so that several can change one value together.</summary>
internal sealed class BlendTween : Tweener
{
    /// <summary>Gets the part of the offset that was reached before the step, and the part reached now.</summary>
    private Action<Vector3, Vector3> _add = null!;
    private Vector3 _offset;
    private bool _snapping;
    private Vector3 _reached;

    private BlendTween() { }

    internal override bool IsReusable => true;

    public static BlendTween Make(
        EngineObject subject,
        Action<Vector3, Vector3> add,
        Vector3 offset,
        float duration,
        bool snapping = false
    )
    {
        BlendTween tween = Tweens.Reuse<BlendTween>() ?? new BlendTween();
        (tween._add, tween._offset, tween._snapping, tween._reached) = (add, offset, snapping, Vector3.Zero);
        tween.Revive(subject, duration);
        return tween;
    }

    private protected override float Begin() => _offset.Magnitude;

    private protected override void Apply(float progress)
    {
        Vector3 before = _reached;
        _reached = _snapping ? Snap(_offset * progress) : _offset * progress;
        _add(before, _reached);
    }

    private protected override void OnRetired() => _add = null!;
}
