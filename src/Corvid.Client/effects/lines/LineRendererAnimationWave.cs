namespace GameEffects;

/// <summary>A line along which a sine wave travels.</summary>
public sealed class LineRendererAnimationWave : LineRendererAnimation
{
    public float m_TimeSpeed = 1f;
    public Vector3 m_WaveScale = Vector3.One;
    public Vector3 m_WaveAmplitude = Vector3.One;

    /// <summary>The wave's phase, in seconds scaled by <see cref="m_TimeSpeed"/>.</summary>
    public float m_timePassed;

    public override void SetPositions()
    {
        m_timePassed += Time.Delta * m_TimeSpeed;
        LineBending.Wave(m_LinePositions, m_timePassed, m_WaveScale, m_WaveAmplitude);
        base.SetPositions();
    }
}
