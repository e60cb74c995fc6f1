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
        TimePassed += Time.Delta;
        switch (fadeState)
        {
            case FadeState.APPEAR when TimePassed > appearTime:
                Enter(FadeState.SHOW);
                UpdateRender(1f);
                break;
            case FadeState.APPEAR:
                UpdateRender(Maths.InverseLerp(0f, appearTime, TimePassed));
                break;
            case FadeState.SHOW when TimePassed > showTime:
                Enter(FadeState.DISAPPEAR);
                break;
            case FadeState.DISAPPEAR when TimePassed > disappearTime:
                Enter(FadeState.HIDE);
                OnRenderersHide();
                break;
            case FadeState.DISAPPEAR:
                UpdateRender(1f - Maths.InverseLerp(0f, disappearTime, TimePassed));
                break;
            case FadeState.HIDE when TimePassed > hideTime:
                Enter(FadeState.APPEAR);
                OnRenderersShow();
                break;
        }
    }

    private void Enter(FadeState state) => (fadeState, TimePassed) = (state, 0f);
}
