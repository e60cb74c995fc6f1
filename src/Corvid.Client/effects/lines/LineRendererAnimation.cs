using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>Keeps a line between the two ends that a beam movement gives it, and hides it while they are too close.</summary>
public class LineRendererAnimation : Behaviour
{
    /// <summary>By default, the one on its own object.</summary>
    public LineRenderer? m_LineRenderer;

    /// <summary>The line is hidden while its ends are closer than this many metres.</summary>
    public float m_minDistance = 1f;

    /// <summary>The first is the source and the last the destination.</summary>
    public Vector3[] m_LinePositions = [];

    /// <summary>Whether the renderer is enabled; only a change is passed on, since a masking buff switches it too.</summary>
    public bool m_isVisible = true;

    /// <summary>The destination minus the source, as of the last update.</summary>
    public Vector3 m_dir;

    /// <summary>Tells the beam movement above it, if there is one, that it can be drawn.</summary>
    public void Wakeup() => GetComponentInParent<EffectMoveLineRenderer>().OrNull()?.OnLineRendererAnimationReady(this);

    /// <summary>Places the ends once, and bends nothing.</summary>
    public void OnStart(Vector3 src, Vector3 dst)
    {
        if (!SetEnds(src, dst))
            return;

        ShowLine(true);
        m_LineRenderer.OrNull()?.SetPositions(m_LinePositions);
    }

    public void OnUpdate(Vector3 src, Vector3 dst)
    {
        m_dir = dst - src;
        bool isVisible = m_dir.Magnitude >= m_minDistance;
        ShowLine(isVisible);
        if (isVisible && SetEnds(src, dst))
            SetPositions();
    }

    /// <summary>Pushes the points to the renderer; a subclass moves the points between the two ends first.</summary>
    public virtual void SetPositions() => m_LineRenderer.OrNull()?.SetPositions(m_LinePositions);

    protected override void OnCreated()
    {
        m_LineRenderer = m_LineRenderer.OrNull() ?? GetComponent<LineRenderer>();
        if (m_LineRenderer.IsAlive())
            m_LinePositions = [.. Enumerable.Range(0, m_LineRenderer.PositionCount).Select(m_LineRenderer.GetPosition)];
    }

    private bool SetEnds(Vector3 src, Vector3 dst)
    {
        if (m_LinePositions.Length < 2)
            return false;

        (m_LinePositions[0], m_LinePositions[^1]) = (src, dst);
        return true;
    }

    private void ShowLine(bool isVisible)
    {
        if (isVisible == m_isVisible || !m_LineRenderer.IsAlive())
            return;

        m_LineRenderer.Enabled = m_isVisible = isVisible;
    }
}
