using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using PoolSystem;

namespace GameEffects;

public sealed partial class EffectObject
{
    // An asset that arrives with no more seconds to live than this is not shown.
    private const float ShortestShowing = 0.1f;

    private static readonly int s_stateParameter = Animator.Hash("nStateID");
    private static readonly int s_breakParameter = Animator.Hash("tBreak");

    private Animator? _mAnimator;
    private Action<GameObject>? _onAssetLoadFinish;

    private ParticleSystemController? _mParSysCtrl;

    /// <summary>Null until the asset has arrived.</summary>
    public ParticleSystemController? ParSysCtrl
    {
        get => _mParSysCtrl;
        private set => _mParSysCtrl = value;
    }

    /// <summary>Runs once with the asset's object: when that arrives, or at once if it came inside the play call.</summary>
    public Action<GameObject>? onAssetLoadFinishAction
    {
        get => _onAssetLoadFinish;
        set
        {
            _onAssetLoadFinish = value;
            if (ParSysCtrl.IsAlive())
                OnAssetLoadFinish(ParSysCtrl.GameObject);
        }
    }

    /// <summary>Takes the controller that is already below it, in a test scene.</summary>
    public void TestInit() => ParSysCtrl = GetComponentInChildren<ParticleSystemController>(includeInactive: true);

    public override void SpawnAssetFinish(int key, PooledAsset asset)
    {
        _pooledAsset = asset;
        InitialLoadedAsset(asset.Transform);
    }

    public override void LoadAssetFinish(int key, GameObject template)
    {
        GameObject copy = CloneUtility.CloneGameObject(template);
        foreach (Renderer renderer in copy.GetComponentsInChildren<Renderer>())
            renderer.GameObject.Layer = GameObject.Layer;
        InitialLoadedAsset(copy.Transform);
    }

    public override void SetAnimatorState(int animationId, bool trigger)
    {
        if (!_mAnimator.IsAlive())
            return;

        if (animationId > 0)
            _mAnimator.SetInteger(s_stateParameter, animationId);
        if (trigger)
            _mAnimator.SetTrigger(s_breakParameter);
    }

    protected override void DODespawnAsset()
    {
        if (ParSysCtrl.IsAlive())
        {
            ParSysCtrl.GetComponent<ActorSystem.UIEffectMark>().OrNull()?.ResetToDefaullt();
            ParSysCtrl.OnRecycle();
            if (_pooledAsset is null)
                Destroy(ParSysCtrl.GameObject);
        }
        (ParSysCtrl, _mAnimator, _onAssetLoadFinish) = (null, null, null);
        base.DODespawnAsset();
    }

    /// <summary>Hangs the arrived asset under the effect, and hands its controller the rest of the effect's life.</summary>
    public void InitialLoadedAsset(Transform asset)
    {
        asset.SetParent(Transform, keepWorldPose: false);
        HideArrivedAsset();
        mEffectInfo?.Place(asset);
        _mAnimator = asset.GetComponent<Animator>();
        ParSysCtrl = asset.GetComponent<ParticleSystemController>();
        if (ParSysCtrl is not { } controller)
        {
            DestroyEffect();
            return;
        }
        controller.KeepAuthoredSorting();
        if (particleLifeEndEventType == eParticleLifeEndEvent.eDestroy && IsEffectDead())
            return;

        controller.SleepHandler = particleLifeEndEventType switch
        {
            eParticleLifeEndEvent.eDestroy => DestroyAfterSleep,
            eParticleLifeEndEvent.eCustom => CustomAfterSleep,
            _ => null,
        };
        if (Sorting is var (layer, order))
            controller.ResetSortInfo(layer, order);
        if (GetComponent<SortOrderedRenderAgent>() is not null)
            SortOrderedRenderAgent.ReorderAll();
        SleepDelay = controller.SleepDelay;
        if (controller.StartDelay <= 0f || IsActiveAndEnabled)
            StartParticles(controller);
        OnAssetLoadFinish(controller.GameObject);
    }

    /// <summary>
    /// Hands the rest of the lifetime over to the controller, which counts it from here on; true, after ending the
    /// effect, when too little is left to show it.
    /// </summary>
    public bool IsEffectDead()
    {
        if (lifetime < float.Epsilon)
        {
            ParSysCtrl.OrNull()?.SetCurrentLifeTime(0f);
            return false;
        }

        float rest = lifetime - (Time.Now - lifeStartTime);
        if (rest <= ShortestShowing)
        {
            DestroyEffect();
            return true;
        }

        StopDelayDestroyEffectCoroutine();
        ParSysCtrl.OrNull()?.SetCurrentLifeTime(rest);
        return false;
    }

    private void StartParticles(ParticleSystemController controller)
    {
        if (controller.StartDelay <= 0f)
        {
            WakeParticles();
            return;
        }

        if (_mStarDelayCoroutine is { } wake)
            CancelCalls(wake);
        controller.KillAllCoroutines();
        controller.SetSystemActive(false);
        DelayWakeup(controller.StartDelay);
    }

    /// <summary>Wakes the particles after a start delay, in seconds of game time.</summary>
    public void DelayWakeup(float time) => CallAfter(time, _mStarDelayCoroutine = WakeAfterStartDelay);

    /// <summary>The step that ends a start delay: shows the particles and wakes them. The arguments are not read.</summary>
    public void DoDelayWakeupAction(object[] args)
    {
        if (!ParSysCtrl.IsAlive())
            return;

        ParSysCtrl.SetSystemActive(true);
        ParSysCtrl.Wakeup(isRespawn: false);
    }

    private void WakeParticles() => DoDelayWakeupAction([]);

    private void WakeAfterStartDelay()
    {
        _mStarDelayCoroutine = null;
        WakeParticles();
    }

    /// <summary>Runs the action waiting for the asset, once, with the controller's object.</summary>
    public void OnAssetLoadFinish(GameObject asset)
    {
        Action<GameObject>? action = _onAssetLoadFinish;
        _onAssetLoadFinish = null;
        action?.Invoke(asset);
    }
}
