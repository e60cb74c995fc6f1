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

    private AnimatedLine? _line;
    private float _phase;

    public enum WaveType
    {
        None,
        Random,
        Sin,
    }

    public void OnAssetLoadFinishAction() => Enabled = true;

    protected override void OnLateFrame()
    {
        _line ??= new AnimatedLine(m_LineRenderer);
        if (
            !m_srcTransform.IsAlive()
            || !m_dstTransform.IsAlive()
            || !_line.SetEnds(m_srcTransform.Position, m_dstTransform.Position, m_minDistance)
        )
            return;

        if (m_WaveType == WaveType.Sin)
            LineBending.Wave(_line.Points, _phase += Time.Delta * m_TimeSpeed, m_WaveScale, m_WaveAmplitude);
        else if (m_WaveType == WaveType.Random)
            LineBending.Jitter(_line.Points, m_WaveAmplitude);
        _line.Apply();
    }
}
