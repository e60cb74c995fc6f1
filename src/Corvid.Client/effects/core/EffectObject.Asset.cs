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

    private Animator? _animator;
    private Action<GameObject>? _onAssetLoadFinish;

    /// <summary>Null until the asset has arrived.</summary>
    public ParticleSystemController? ParSysCtrl { get; private set; }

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
        Asset = asset;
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
        if (!_animator.IsAlive())
            return;

        if (animationId > 0)
            _animator.SetInteger(s_stateParameter, animationId);
        if (trigger)
            _animator.SetTrigger(s_breakParameter);
    }

    protected override void DODespawnAsset()
    {
        if (ParSysCtrl.IsAlive())
        {
            ParSysCtrl.GetComponent<ActorSystem.UIEffectMark>().OrNull()?.ResetToDefaullt();
            ParSysCtrl.OnRecycle();
            if (Asset is null)
                Destroy(ParSysCtrl.GameObject);
        }
        (ParSysCtrl, _animator, _onAssetLoadFinish) = (null, null, null);
        base.DODespawnAsset();
    }

    private void InitialLoadedAsset(Transform asset)
    {
        asset.SetParent(Transform, keepWorldPose: false);
        mEffectInfo?.Place(asset);
        _animator = asset.GetComponent<Animator>();
        ParSysCtrl = asset.GetComponent<ParticleSystemController>();
        if (
            ParSysCtrl is not { } controller
            || (particleLifeEndEventType == eParticleLifeEndEvent.eDestroy && !HandOverLifetime(controller))
        )
        {
            DestroyEffect();
            return;
        }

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

    // Lets the controller count the rest of the lifetime; false when too little is left.
    private bool HandOverLifetime(ParticleSystemController controller)
    {
        float rest = (float)(_endTime - Time.Precise ?? 0);
        if (_endTime is not null && rest <= ShortestShowing)
            return false;

        CancelCalls(DestroyEffectCall);
        controller.SetCurrentLifeTime(rest);
        return true;
    }

    private void StartParticles(ParticleSystemController controller)
    {
        if (controller.StartDelay <= 0f)
        {
            WakeParticles();
            return;
        }

        CancelCalls(WakeParticles);
        controller.KillAllCoroutines();
        controller.SetSystemActive(false);
        CallAfter(controller.StartDelay, WakeParticles);
    }

    private void WakeParticles()
    {
        if (!ParSysCtrl.IsAlive())
            return;

        ParSysCtrl.SetSystemActive(true);
        ParSysCtrl.Wakeup(isRespawn: false);
    }

    private void OnAssetLoadFinish(GameObject asset)
    {
        Action<GameObject>? action = _onAssetLoadFinish;
        _onAssetLoadFinish = null;
        action?.Invoke(asset);
    }
}
