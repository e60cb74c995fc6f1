using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>Keeps a line between the two ends that a beam movement gives it.</summary>
public class LineRendererAnimation : Behaviour
{
    /// <summary>By default, the one on its own object.</summary>
    public LineRenderer? m_LineRenderer;

    /// <summary>The line is hidden while its ends are closer than this many metres.</summary>
    public float m_minDistance = 1f;

    private AnimatedLine? _line;

    private AnimatedLine Line => _line ??= new AnimatedLine(m_LineRenderer.OrNull() ?? GetComponent<LineRenderer>());

    /// <summary>Tells the beam movement above it, if there is one, that it can be drawn.</summary>
    public void Wakeup() => GetComponentInParent<EffectMoveLineRenderer>().OrNull()?.OnLineRendererAnimationReady(this);

    /// <summary>Places the ends once, and bends nothing.</summary>
    public void OnStart(Vector3 src, Vector3 dst)
    {
        if (Line.SetEnds(src, dst, minDistance: 0f))
            Line.Apply();
    }

    public void OnUpdate(Vector3 src, Vector3 dst)
    {
        if (!Line.SetEnds(src, dst, m_minDistance))
            return;

        Bend(Line.Points);
        Line.Apply();
    }

    /// <summary>Moves the points between the two ends.</summary>
    protected virtual void Bend(Span<Vector3> points) { }
}
