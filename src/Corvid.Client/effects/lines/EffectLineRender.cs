using CorvidEngine.Rendering;

namespace GameEffects;

/// <summary>A wavy line between two nodes of an effect's own template.</summary>
public sealed class EffectLineRender : EffectMoveBase
{
    public LineRenderer? m_LineRenderer;
    public Transform? m_srcTransform;
    public Transform? m_dstTransform;
    public WaveType m_WaveType;
    public float m_TimeSpeed = 1f;
    public Vector3 m_WaveScale = Vector3.One;
    public Vector3 m_WaveAmplitude = Vector3.One;

    /// <summary>The line is hidden while its ends are closer than this many metres.</summary>
    public float m_minDistance = 1f;

    /// <summary>Kept for templates that fill it; the line takes its points from its renderer.</summary>
    public Vector3[] m_positionList = new Vector3[64];

    /// <summary>The wave's phase, in seconds scaled by <see cref="m_TimeSpeed"/>.</summary>
    public float m_timePassed;

    /// <summary>Whether the renderer is shown; only a change is passed on, since a masking buff switches it too.</summary>
    public bool m_isVisible = true;

    /// <summary>The two ends as of the last frame, and the way from the first to the second.</summary>
    public Vector3 m_srcPosition;
    public Vector3 m_dstPosition;
    public Vector3 m_dir;

    // A working copy of the renderer's points, so that a frame allocates nothing.
    private Vector3[] _points = [];

    public enum WaveType
    {
        None,
        Random,
        Sin,
    }

    public void OnAssetLoadFinishAction() => Enabled = true;

    protected override void OnLateFrame()
    {
        if (!m_srcTransform.IsAlive() || !m_dstTransform.IsAlive() || !m_LineRenderer.IsAlive())
            return;

        m_srcPosition = m_srcTransform.Position;
        m_dstPosition = m_dstTransform.Position;
        m_dir = m_dstPosition - m_srcPosition;
        bool isVisible = m_dir.Magnitude >= m_minDistance;
        if (isVisible != m_isVisible)
            m_LineRenderer.Enabled = m_isVisible = isVisible;
        if (!isVisible)
            return;

        int count = m_LineRenderer.PositionCount;
        if (_points.Length != count)
            _points = [.. Enumerable.Range(0, count).Select(m_LineRenderer.GetPosition)];
        if (count < 2)
            return;

        (_points[0], _points[^1]) = (m_srcPosition, m_dstPosition);
        if (m_WaveType == WaveType.Sin)
        {
            m_timePassed += Time.Delta * m_TimeSpeed;
            LineBending.Wave(_points, m_timePassed, m_WaveScale, m_WaveAmplitude);
        }
        else if (m_WaveType == WaveType.Random)
            LineBending.Jitter(_points, m_WaveAmplitude);
        m_LineRenderer.SetPositions(_points);
    }
}
