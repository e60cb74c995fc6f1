namespace GameState.Effect;

/// <summary>Shows an effect, fades it out, hides it and fades it in, over and over. Times are in seconds.</summary>
public sealed class EffectModifierFadeLoop : EffectModifierFadeBase
{
    public float showTime;
    public float hideTime;
    public float appearTime;
    public float disappearTime;

    public FadeState fadeState = FadeState.SHOW;

    /// <summary>Does nothing while it is playing; a hidden effect shows at once.</summary>
    public override void Play(int flag)
    {
        if (Enabled)
            return;

        base.Play(flag);
        if (fadeState != FadeState.HIDE)
            return;

        Enter(FadeState.SHOW);
        OnRenderersShow();
        UpdateRender(1f);
    }

    protected override void OnLateFrame()
    {
        m_TimePassed += Time.Delta;
        switch (fadeState)
        {
            case FadeState.APPEAR when m_TimePassed > appearTime:
                Enter(FadeState.SHOW);
                UpdateRender(1f);
                break;
            case FadeState.APPEAR:
                UpdateRender();
                break;
            case FadeState.SHOW when m_TimePassed > showTime:
                Enter(FadeState.DISAPPEAR);
                break;
            case FadeState.DISAPPEAR when m_TimePassed > disappearTime:
                Enter(FadeState.HIDE);
                OnRenderersHide();
                break;
            case FadeState.DISAPPEAR:
                UpdateRender();
                break;
            case FadeState.HIDE when m_TimePassed > hideTime:
                Enter(FadeState.APPEAR);
                OnRenderersShow();
                break;
        }
    }

    /// <summary>Draws the fraction of the phase that has passed, while it is appearing or disappearing.</summary>
    public void UpdateRender()
    {
        if (fadeState == FadeState.APPEAR)
            UpdateRender(Maths.InverseLerp(0f, appearTime, m_TimePassed));
        else if (fadeState == FadeState.DISAPPEAR)
            UpdateRender(1f - Maths.InverseLerp(0f, disappearTime, m_TimePassed));
    }

    private void Enter(FadeState state) => (fadeState, m_TimePassed) = (state, 0f);
}
