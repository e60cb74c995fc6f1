namespace GameEffects;

/// <summary>The sleep state of a long-lived effect. Its owner is enabled only while a delayed sleep is counted.</summary>
internal sealed class ParticleSleeper(Behaviour owner)
{
    private ParticleSystemController? _particles;
    private float _secondsLeft;

    public eEffectState State { get; private set; }

    /// <summary>Takes the controller on the owner's object.</summary>
    public void Bind(Action onAsleep)
    {
        _particles = owner.GetComponent<ParticleSystemController>();
        _particles
            .OrNull()
            ?.SleepHandler = _ =>
            {
                Enter(eEffectState.eSleeping);
                onAsleep();
            };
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

        _secondsLeft = delay;
        Enter(eEffectState.eWaitingSleep);
    }

    public void Step()
    {
        if (State == eEffectState.eWaitingSleep && (_secondsLeft -= Time.Delta) < 0f)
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
            _particles.OrNull()?.Wakeup(isRespawn: force);
        }
        return restarts;
    }

    private void BeginSleep()
    {
        Enter(eEffectState.eGoingtoSleep);
        _particles.OrNull()?.Sleep();
    }

    private void Enter(eEffectState state)
    {
        State = state;
        owner.Enabled = state == eEffectState.eWaitingSleep;
    }
}
