namespace GameEffects;

/// <summary>A line along which a sine wave travels.</summary>
public sealed class LineRendererAnimationWave : LineRendererAnimation
{
    public float m_TimeSpeed = 1f;
    public Vector3 m_WaveScale = Vector3.One;
    public Vector3 m_WaveAmplitude = Vector3.One;

    private float _phase;

    protected override void Bend(Span<Vector3> points) =>
        LineBending.Wave(points, _phase += Time.Delta * m_TimeSpeed, m_WaveScale, m_WaveAmplitude);
}
