namespace GameEffects;

/// <summary>A line that jitters anew in every frame, like lightning.</summary>
public sealed class LineRendererAnimationRandom : LineRendererAnimation
{
    /// <summary>Metres along the line's right, up and forward axes.</summary>
    public Vector3 m_WaveAmplitude = Vector3.One;

    public override void SetPositions()
    {
        LineBending.Jitter(m_LinePositions, m_WaveAmplitude);
        base.SetPositions();
    }
}
