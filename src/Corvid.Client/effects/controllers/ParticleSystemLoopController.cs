namespace GameEffects;

/// <summary>A controller whose sleep lasts its sleep delay, in which the last particles can die. A looping one ends at once.</summary>
public class ParticleSystemLoopController : ParticleSystemLifeController
{
    /// <summary>The pending end of a delayed sleep, while there is one.</summary>
    protected Action? DelaySleepCoroutine;

    public override void KillAllCoroutines()
    {
        base.KillAllCoroutines();
        DelaySleepCoroutine = null;
    }

    protected internal override void DOWakeup(bool isRespawn)
    {
        if (!GameObject.ActiveSelf)
        {
            EngineLog.Warning("DoWakeup should be called when activeSelf == true");
            return;
        }

        base.DOWakeup(isRespawn);
        KillAllCoroutines();
    }

    protected override void DOSleep()
    {
        KillAllCoroutines();
        if (IsActiveAndEnabled)
            CallAfter(SleepDelay, DelaySleepCoroutine = EndDelayedSleep);
        else
            DOSleepSelf();
    }

    private void EndDelayedSleep()
    {
        DelaySleepCoroutine = null;
        DOSleepSelf();
    }
}
