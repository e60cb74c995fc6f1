using PoolSystem;

namespace GameEffects;

/// <summary>An effect of the effect table: it holds the asset, drives its controller, and goes back to a pool at its end.</summary>
public sealed partial class EffectObject : EffectObjectBase, IPoolableBehaviour<int>
{
    private const int NotPooled = -1;
    private const int EndedHandle = -1;

    // The game time at which the table's lifetime runs out.
    private double? _endTime;

    // Made once: a pooled effect hands these out each time it plays, many times a second in a fight.
    private Action? _destroyEffectCall;
    private ParticleSystemController.OnParticleSystemGotoSleep? _destroyAfterSleep;
    private ParticleSystemController.OnParticleSystemGotoSleep? _customAfterSleep;

    private Action DestroyEffectCall => _destroyEffectCall ??= DestroyEffect;
    private ParticleSystemController.OnParticleSystemGotoSleep DestroyAfterSleep =>
        _destroyAfterSleep ??= DoDestroyAfterSleep;
    private ParticleSystemController.OnParticleSystemGotoSleep CustomAfterSleep =>
        _customAfterSleep ??= DoCustomCallbackAfterSleep;

    public int poolGroup { get; set; }
    public int poolID { get; set; } = NotPooled;

    public override void SetCurrentLifetime(int time)
    {
        _endTime = null;
        CancelCalls(DestroyEffectCall);
        if (time <= 0)
            return;

        float seconds = time * EffectMoveConfig.MSEC_TO_SEC;
        _endTime = Time.Precise + seconds;
        CallAfter(seconds, DestroyEffectCall);
    }

    public override void Pause() => ParSysCtrl.OrNull()?.Pause();

    public override void Resume() => ParSysCtrl.OrNull()?.Resume();

    public override void RequestSleep(bool detaching)
    {
        if (!IsAwaken)
            return;

        CancelCalls();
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
        (Handle, _endTime) = (EndedHandle, null);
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
        throw new NotSupportedException("An effect is ended later through GameEffectMgr.StopEffect.");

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

    private void DoDestroyAfterSleep(ParticleSystemController which) => DestroyEffect();

    private void DoCustomCallbackAfterSleep(ParticleSystemController which)
    {
        // The controller's own lifetime also ends here, and the owner must be able to wake the effect again.
        IsAwaken = false;
        DestroyDelegate? handler = destroyHandler;
        destroyHandler = null;
        handler?.Invoke(this);
    }
}
