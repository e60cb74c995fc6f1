namespace GameState.Effect;

/// <summary>Fades an effect once: out when played with 0, and in with anything else.</summary>
public sealed class EffectModifierFade : EffectModifierFadeBase
{
    public float m_Duration;

    /// <summary>Whether the renderers are off from the end of a fade out to the start of a fade in.</summary>
    public bool m_ChangeRenderer;

    private bool _isFadeOut;

    protected override void OnPlay(int flag)
    {
        (_isFadeOut, TimePassed) = (flag == 0, 0f);
        if (m_ChangeRenderer && !_isFadeOut)
            OnRenderersShow();
    }

    protected override void OnLateFrame()
    {
        TimePassed += Time.Delta;
        float share = TimePassed < m_Duration ? TimePassed / m_Duration : 1f;
        UpdateRender(_isFadeOut ? 1f - share : share);
        if (TimePassed <= m_Duration)
            return;

        Stop();
        if (m_ChangeRenderer && _isFadeOut)
            OnRenderersHide();
    }
}
