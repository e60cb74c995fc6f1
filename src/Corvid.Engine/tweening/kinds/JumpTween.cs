/*
 * Reads the start once in Begin, then has Apply write a point on the straight line to the end,
 * raised by a parabola that repeats for each jump.
 */
namespace CorvidEngine.Tweening;

/// <summary>Moves in a line while hopping in equal arcs above it.</summary>
internal sealed class JumpTween(
    EngineObject subject,
    Func<Vector3> read,
    Action<Vector3> write,
    Vector3 end,
    float height,
    int jumps,
    float duration,
    bool snapping
) : Tweener(subject, duration)
{
    private Vector3 _start;

    private protected override float Begin() => Vector3.Distance(_start = read(), end);

    private protected override void Apply(float progress)
    {
        // With two jumps, progress 0.25 gives arc 0.5 and the full height; at each landing the
        // added height is zero.
        float arc = Maths.Repeat(progress * Math.Max(jumps, 1), 1f);
        Vector3 position = Vector3.LerpUnclamped(_start, end, progress) + Vector3.Up * (4f * height * arc * (1f - arc));
        write(snapping ? Snap(position) : position);
    }
}
