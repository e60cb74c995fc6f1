namespace GameEffects;

/// <summary>The sleep state of a long-lived effect. Its owner is enabled only while a delayed sleep is counted.</summary>
internal sealed class ParticleSleeper(Behaviour owner)
{
    public ParticleSystemController? Particle { get; private set; }

    public eEffectState State { get; private set; }

    /// <summary>Seconds to wait before the sleep, and those waited so far.</summary>
    public float DelayGotoSleepTime { get; private set; }
    public float DelayGotoSleepTimePassed { get; private set; }

    /// <summary>Takes the controller on the owner's object and gives it the owner's handler for the end of a sleep.</summary>
    public void Bind(ParticleSystemController.OnParticleSystemGotoSleep onAsleep)
    {
        Particle = owner.GetComponent<ParticleSystemController>();
        Particle.OrNull()?.SleepHandler = onAsleep;
        Enter(State);
    }

    public void Sleep()
    {
        if (State == eEffectState.eAwaken)
            BeginSleep();
    }

    public void SleepAfter(float delay)
    {
        if (State != eEffectState.eAwaken)
            return;

        (DelayGotoSleepTime, DelayGotoSleepTimePassed) = (delay, 0f);
        Enter(eEffectState.eWaitingSleep);
    }

    public void Step()
    {
        if (State == eEffectState.eWaitingSleep && (DelayGotoSleepTimePassed += Time.Delta) > DelayGotoSleepTime)
            BeginSleep();
    }

    /// <summary>Returns whether the particles were started again; a sleep that was only pending is just cancelled.</summary>
    public bool Wakeup(bool force)
    {
        bool restarts = force || State is eEffectState.eGoingtoSleep or eEffectState.eSleeping;
        Enter(eEffectState.eAwaken);
        if (restarts)
        {
            owner.GameObject.SetActive(true);
            Particle.OrNull()?.Wakeup(isRespawn: force);
        }
        return restarts;
    }

    public void MarkAsleep() => Enter(eEffectState.eSleeping);

    private void BeginSleep()
    {
        Enter(eEffectState.eGoingtoSleep);
        Particle.OrNull()?.Sleep();
    }

    private void Enter(eEffectState state)
    {
        State = state;
        owner.Enabled = state == eEffectState.eWaitingSleep;
    }
}
