namespace GameEffects;

/// <summary>A controller for a missile, which hides the missile itself while its trail is still fading.</summary>
public sealed class ParticleSystemArrowController : ParticleSystemLoopController
{
    public GameObject? mArrow;

    /// <summary>Seconds into the sleep at which the arrow is hidden.</summary>
    public float mDelayHideArrowTime;

    private Action? DelayHideArrowCoroutine;

    public override void KillAllCoroutines()
    {
        base.KillAllCoroutines();
        DelayHideArrowCoroutine = null;
    }

    protected internal override void DOWakeup(bool isRespawn)
    {
        base.DOWakeup(isRespawn);
        mArrow.OrNull()?.SetActive(true);
    }

    protected override void DOSleep()
    {
        base.DOSleep();
        if (mDelayHideArrowTime > 0f)
            CallAfter(mDelayHideArrowTime, DelayHideArrowCoroutine = HideArrowLater);
        else
            HideArrow();
    }

    private void HideArrow() => mArrow.OrNull()?.SetActive(false);

    private void HideArrowLater()
    {
        DelayHideArrowCoroutine = null;
        HideArrow();
    }
}
