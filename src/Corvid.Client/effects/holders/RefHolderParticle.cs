using Common;

namespace GameEffects;

/// <summary>A long-lived effect that is woken and put to sleep on request, such as the marker of a walk's destination.</summary>
public sealed class RefHolderParticle : RefHolder
{
    /// <summary>Whether its object is destroyed when it has slept, and not only deactivated.</summary>
    public bool DestroyAfterSleep;

    private readonly ParticleSleeper _sleeper;

    public RefHolderParticle() => _sleeper = new ParticleSleeper(this);

    public ParticleSystemController? mParticle => _sleeper.Particle;
    public eEffectState mIsAwaken => _sleeper.State;
    public float DelayGotoSleepTime => _sleeper.DelayGotoSleepTime;
    public float DelayGotoSleepTimePassed => _sleeper.DelayGotoSleepTimePassed;

    public void Wakeup() => _sleeper.Wakeup(force: false);

    /// <summary>Starts the effect from its beginning, whatever its state.</summary>
    public void ForceWakeup()
    {
        GameObject.SetActive(false);
        _sleeper.Wakeup(force: true);
    }

    public void Sleep() => _sleeper.Sleep();

    public void DelayGotoSleep(float delay) => _sleeper.SleepAfter(delay);

    public void DoDestroyAfterSleep(ParticleSystemController which) => KillSelf();

    public void DoInactiveAfterSleep(ParticleSystemController which)
    {
        _sleeper.MarkAsleep();
        GameObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _sleeper.Bind(DestroyAfterSleep ? DoDestroyAfterSleep : DoInactiveAfterSleep);
    }

    protected override void OnFrame() => _sleeper.Step();
}
