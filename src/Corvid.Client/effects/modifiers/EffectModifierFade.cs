namespace GameState.Effect;

/// <summary>Fades an effect once: out when played with 0, and in with anything else.</summary>
public sealed class EffectModifierFade : EffectModifierFadeBase
{
    public float m_Duration;

    /// <summary>Whether the renderers are off from the end of a fade out to the start of a fade in.</summary>
    public bool m_ChangeRenderer;

    public bool m_IsFadeOut;

    /// <summary>Does nothing while it is playing.</summary>
    public override void Play(int flag)
    {
        if (Enabled)
            return;

        base.Play(flag);
        (m_IsFadeOut, m_TimePassed) = (flag == 0, 0f);
        if (m_ChangeRenderer && !m_IsFadeOut)
            OnRenderersShow();
    }

    protected override void OnLateFrame()
    {
        m_TimePassed += Time.Delta;
        float share = m_TimePassed < m_Duration ? m_TimePassed / m_Duration : 1f;
        UpdateRender(m_IsFadeOut ? 1f - share : share);
        if (m_TimePassed <= m_Duration)
            return;

        Stop();
        if (m_ChangeRenderer && m_IsFadeOut)
            OnRenderersHide();
    }
}
