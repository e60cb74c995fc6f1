namespace GameState.Effect;

/// <summary>Shows an effect, fades it out, hides it and fades it in, over and over. Times are in seconds.</summary>
public sealed class EffectModifierFadeLoop : EffectModifierFadeBase
{
    public float showTime;
    public float hideTime;
    public float appearTime;
    public float disappearTime;

    public FadeState fadeState { get; private set; } = FadeState.SHOW;

    protected override void OnPlay(int flag)
    {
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
                UpdateRender(Maths.InverseLerp(0f, appearTime, m_TimePassed));
                break;
            case FadeState.SHOW when m_TimePassed > showTime:
                Enter(FadeState.DISAPPEAR);
                break;
            case FadeState.DISAPPEAR when m_TimePassed > disappearTime:
                Enter(FadeState.HIDE);
                OnRenderersHide();
                break;
            case FadeState.DISAPPEAR:
                UpdateRender(1f - Maths.InverseLerp(0f, disappearTime, m_TimePassed));
                break;
            case FadeState.HIDE when m_TimePassed > hideTime:
                Enter(FadeState.APPEAR);
                OnRenderersShow();
                break;
        }
    }

    private void Enter(FadeState state) => (fadeState, m_TimePassed) = (state, 0f);
}
