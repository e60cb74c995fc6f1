using PoolSystem;

namespace GameEffects;

/// <summary>An effect of the effect table: it holds the asset, drives its controller, and goes back to a pool at its end.</summary>
public sealed partial class EffectObject : EffectObjectBase, IPoolableBehaviour<int>
{
    private const int NotPooled = -1;
    private const int EndedHandle = -1;

    /// <summary>The game time at which the lifetime was set.</summary>
    public float lifeStartTime { get; private set; }

    /// <summary>Seconds; 0 is no lifetime.</summary>
    public float lifetime { get; private set; }

    // Made once: a pooled effect hands these out each time it plays, many times a second in a fight.
    private ParticleSystemController.OnParticleSystemGotoSleep? _destroyAfterSleep;
    private ParticleSystemController.OnParticleSystemGotoSleep? _customAfterSleep;

    private Action? _endOfLifetime;
    private ParticleSystemController.OnParticleSystemGotoSleep DestroyAfterSleep =>
        _destroyAfterSleep ??= DoDestroyAfterSleep;
    private ParticleSystemController.OnParticleSystemGotoSleep CustomAfterSleep =>
        _customAfterSleep ??= DoCustomCallbackAfterSleep;

    // The pending wake at the end of a start delay, and the pending end of the lifetime.
    private Action? _mStarDelayCoroutine;
    private Action? _mDelayDestroyEffectCoroutine;

    public int poolGroup { get; set; }
    private int _poolID = NotPooled;

    public int poolID
    {
        get => _poolID;
        set => _poolID = value;
    }

    public override void SetCurrentLifetime(int time)
    {
        StopDelayDestroyEffectCoroutine();
        lifetime = 0f;
        if (time <= 0)
            return;

        (lifetime, lifeStartTime) = (time * EffectMoveConfig.MSEC_TO_SEC, Time.Now);
        DelayDestroyEffect(lifetime);
    }

    /// <summary>Ends the effect after some seconds of game time.</summary>
    public void DelayDestroyEffect(float time) =>
        CallAfter(time, _mDelayDestroyEffectCoroutine = _endOfLifetime ??= EndOfLifetime);

    /// <summary>Cancels the end that the lifetime has set.</summary>
    public void StopDelayDestroyEffectCoroutine()
    {
        if (_mDelayDestroyEffectCoroutine is { } end)
            CancelCalls(end);
        _mDelayDestroyEffectCoroutine = null;
    }

    /// <summary>Cancels every pending step: the delayed sleep, the start delay and the lifetime's end.</summary>
    public void CleanupCoroutines() => CancelSteps();

    protected override void CancelSteps()
    {
        base.CancelSteps();
        (_mStarDelayCoroutine, _mDelayDestroyEffectCoroutine) = (null, null);
    }

    private void EndOfLifetime()
    {
        _mDelayDestroyEffectCoroutine = null;
        DestroyEffect();
    }

    public override void Pause() => ParSysCtrl.OrNull()?.Pause();

    public override void Resume() => ParSysCtrl.OrNull()?.Resume();

    public override void RequestSleep(bool detaching)
    {
        if (!IsAwaken)
            return;

        CleanupCoroutines();
        (IsAwaken, userID, Sorting) = (false, null, null);
        if (!ParSysCtrl.IsAlive())
        {
            DestroyEffect();
            return;
        }

        if (detaching)
            GameEffectMgr.Instance.Detaching(Transform);
        if (particleLifeEndEventType == eParticleLifeEndEvent.eNone)
            ParSysCtrl.SleepHandler = DestroyAfterSleep;
        ParSysCtrl.Sleep();
    }

    public override void RequestWakeup()
    {
        if (IsAwaken || IsDead)
            return;

        IsAwaken = true;
        GameObject.SetActive(true);
        if (ParSysCtrl.IsAlive())
            StartParticles(ParSysCtrl);
    }

    public override void DestroyEffect() => DeleteSelf();

    public void DeleteSelf()
    {
        if (IsDead)
            return;

        DestroySelf_Impl();
        (Handle, lifetime) = (EndedHandle, 0f);
        DODespawnAsset();
        if (poolID != NotPooled && GameEffectMgr.hasInstance && ContainerObjectPoolManager.hasInstance)
        {
            ContainerObjectPoolManager.GetEffectObjectPool().Despawn(this);
        }
        else
        {
            DettachMovement();
            Destroy(GameObject);
        }
    }

    void IPoolableBehaviour<int>.DeleteSelf(float delay) =>
        throw new NotImplementedException("An effect is ended later through GameEffectMgr.StopEffect.");

    public void OnRecycle()
    {
        Handle = EndedHandle;
        DettachMovement();
    }

    public void OnRespawn()
    {
        if (IsDead)
            BeginLife();
    }

    public void DoDestroyAfterSleep(ParticleSystemController which) => DestroyEffect();

    /// <summary>Leaves the effect asleep, with its object switched off.</summary>
    public void DoInactiveAfterSleep(ParticleSystemController which)
    {
        IsAwaken = false;
        GameObject.SetActive(false);
    }

    public void DoCustomCallbackAfterSleep(ParticleSystemController which)
    {
        // The controller's own lifetime also ends here, and the owner must be able to wake the effect again.
        IsAwaken = false;
        DestroyDelegate? handler = destroyHandler;
        destroyHandler = null;
        handler?.Invoke(this);
    }
}
