namespace CorvidEngine.Tweening;

/// <summary>Hands over only each step's share of an offset, so that several can change one value together.</summary>
/// <param name="add">Gets the part of the offset that was reached before the step, and the part reached now.</param>
internal sealed class BlendTween(
    EngineObject subject,
    Action<Vector3, Vector3> add,
    Vector3 offset,
    float duration,
    bool snapping = false
) : Tweener(subject, duration)
{
    private Vector3 _reached;

    private protected override float Begin() => offset.Magnitude;

    private protected override void Apply(float progress)
    {
        Vector3 before = _reached;
        _reached = snapping ? Snap(offset * progress) : offset * progress;
        add(before, _reached);
    }
}
