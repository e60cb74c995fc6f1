using CorvidEngine.Rendering;
using PoolSystem;

namespace GameEffects;

/// <summary>One live effect of the <see cref="GameEffectMgr"/>. Others reach it by its handle or its weak pointer.</summary>
public abstract class EffectObjectBase : Behaviour
{
    private static readonly List<Renderer> s_found = [];

    private readonly List<Renderer> _hiddenRenderers = [];
    private bool _isHidden;

    private EffectPtr _mWeakPtr = EffectPtr.emptyptr;
    private bool mResetSort;
    private string mSortLayerName = "";
    private int mSortOrder;

    // Set on templates and kept as they give them, though nothing here acts on them.
    protected int mLayer = -1;
    protected int mSoundHandle = -1;
    protected bool _managed = true;
    protected bool _mResetTransform;

    // Nothing here starts a delayed sound; the handle is cleared with the other pending steps.
    protected Action? _mSoundDelayCoroutine;

    /// <summary>The pending delayed sleep, while there is one.</summary>
    protected Action? _mDelaySleepCoroutine;

    private int _handle;
    private bool _mIsAwaken = true;
    private bool _mIsDead;
    private bool _mScaleDirty;

    public delegate void StartDelegate();

    public delegate void DestroyDelegate(EffectObjectBase effect);

    public EffectPtr ThisWeakPtr
    {
        get => _mWeakPtr;
        private set => _mWeakPtr = value;
    }

    public int Handle
    {
        get => _handle;
        set => _handle = value;
    }

    /// <summary>The key under which it is found again; see <see cref="GameEffectMgr.MarkGUID"/>.</summary>
    public string? userID { get; set; }

    public EffectInfo? mEffectInfo { get; set; }
    public eParticleLifeEndEvent particleLifeEndEventType { get; set; }

    /// <summary>Called once, when an effect played with <see cref="eParticleLifeEndEvent.eCustom"/> has slept.</summary>
    public DestroyDelegate? destroyHandler { get; set; }

    /// <summary>Spawns the asset of an effect whose load has been put off.</summary>
    public StartDelegate? startHandler { get; private set; }

    /// <summary>The seconds that the asset needs to fade away, once it has arrived.</summary>
    public float SleepDelay { get; set; }

    public bool IsAwaken
    {
        get => _mIsAwaken;
        protected set => _mIsAwaken = value;
    }

    public bool IsDead
    {
        get => _mIsDead;
        private set => _mIsDead = value;
    }

    public bool ScaleDirty
    {
        get => _mScaleDirty;
        private set => _mScaleDirty = value;
    }

    /// <summary>Null before the asset has arrived, and for one that is a plain copy.</summary>
    protected PooledAsset? _pooledAsset { get; set; }

    /// <summary>The sorting layer and order asked for the asset's renderers, if any.</summary>
    protected (string Layer, int Order)? Sorting
    {
        get => mResetSort ? (mSortLayerName, mSortOrder) : null;
        set =>
            (mResetSort, mSortLayerName, mSortOrder) = value is { } sorting
                ? (true, sorting.Layer, sorting.Order)
                : (false, "", 0);
    }

    /// <summary>It reaches the asset's renderers when they wake.</summary>
    public void SetSortOrder(string sortLayerName, int sortOrder) => Sorting = (sortLayerName, sortOrder);

    /// <summary>
    /// Switches its renderers off, those of an asset that arrives later too, or those that it switched off on again.
    /// They come back at its end too, for the asset's next user; one that its template keeps off stays off.
    /// </summary>
    public void SetHidden(bool isHidden)
    {
        _isHidden = isHidden;
        if (isHidden)
        {
            HideRenderers();
            return;
        }
        foreach (Renderer renderer in _hiddenRenderers)
            renderer.OrNull()?.Enabled = true;
        _hiddenRenderers.Clear();
    }

    /// <summary>Hides the renderers of an asset that has just arrived under a hidden effect.</summary>
    protected void HideArrivedAsset()
    {
        if (_isHidden)
            HideRenderers();
    }

    /// <summary>A new object with a new effect component of a kind, which carries the handle.</summary>
    public static T CreateEffect<T>(int handle, int id)
        where T : EffectObjectBase
    {
        T effect = new GameObject().AddComponent<T>();
        effect.Handle = handle;
        return effect;
    }

    public void SetSpawnAssetHandler(StartDelegate? dh) => startHandler = dh;

    public void SetLocalScale(Vector3 scale)
    {
        ScaleDirty = true;
        Transform.LocalScale = scale;
    }

    public abstract void SpawnAssetFinish(int key, PooledAsset asset);

    public virtual void LoadAssetFinish(int key, GameObject template) { }

    /// <summary>In milliseconds from now; 0 or less is no limit.</summary>
    public virtual void SetCurrentLifetime(int time) { }

    public virtual void Pause() { }

    public virtual void Resume() { }

    public virtual void SetAnimatorState(int animationId, bool trigger) { }

    /// <summary>Null for a code without a movement. A kind of effect that cannot move reports the call and gives null.</summary>
    public virtual EffectMoveBase? AddAttachMovement(EffectMoveType typo)
    {
        ReportNoMovement(nameof(AddAttachMovement));
        return null;
    }

    public virtual void DettachMovement() => ReportNoMovement(nameof(DettachMovement));

    /// <summary>Lets the effect fade away and end.</summary>
    /// <param name="detaching">Whether it first leaves its parent, and stays where it is.</param>
    public abstract void RequestSleep(bool detaching);

    public virtual void RequestWakeup() { }

    public void ForceWakeup()
    {
        IsAwaken = false;
        RequestWakeup();
    }

    /// <summary>Detaches at once, and sleeps after some seconds. The first of several requests counts.</summary>
    public void RequestSleepDelay(float time, bool detaching)
    {
        if (!IsAwaken || IsDead || _mDelaySleepCoroutine is not null)
            return;

        if (detaching)
            GameEffectMgr.Instance.Detaching(Transform);
        SleepDelay = time;
        CallAfter(time, _mDelaySleepCoroutine = SleepAfterDelay);
    }

    /// <summary>A handler for the end of a movement.</summary>
    public void OnMoveTimeout(Vector3 position) => RequestSleep(detaching: true);

    /// <summary>Ends the effect at once.</summary>
    public virtual void DestroyEffect()
    {
        DestroySelf_Impl();
        DODespawnAsset();
        DestroyImmediate(GameObject);
    }

    protected override void OnCreated() => BeginLife();

    protected override void OnDestroyed() => DestroySelf_Impl();

    protected void BeginLife()
    {
        (IsDead, IsAwaken, ScaleDirty, SleepDelay) = (false, true, false, 0f);
        ThisWeakPtr = new EffectPtr(this);
    }

    protected void DestroySelf_Impl()
    {
        if (IsDead)
            return;

        IsDead = true;
        SetHidden(false);
        CancelSteps();
        ThisWeakPtr.Clean();
        ThisWeakPtr = EffectPtr.emptyptr;
        (userID, destroyHandler, startHandler, Sorting) = (null, null, null, null);
        GameEffectMgr.Instance.OrNull()?.ClearEffectHandle(Handle);
    }

    protected virtual void DODespawnAsset()
    {
        _pooledAsset.OrNull()?.Despawn();
        _pooledAsset = null;
    }

    /// <summary>Cancels every pending step and forgets their handles.</summary>
    protected virtual void CancelSteps()
    {
        CancelCalls();
        (_mDelaySleepCoroutine, _mSoundDelayCoroutine) = (null, null);
    }

    private void HideRenderers()
    {
        GameObject.GetComponentsInChildren(s_found);
        foreach (Renderer renderer in s_found)
        {
            if (!renderer.Enabled)
                continue;
            renderer.Enabled = false;
            _hiddenRenderers.Add(renderer);
        }
        s_found.Clear();
    }

    private void SleepAfterDelay()
    {
        _mDelaySleepCoroutine = null;
        RequestSleep(detaching: false);
    }

    // Effects and warning regions share one run of handles, so a tree may hold a region where it expects an effect.
    // Raising here would cut short the rest of the caller's frame, such as the other nodes' undo at a tree's end.
    private void ReportNoMovement(string operation) =>
        EngineLog.Error($"{operation} is not implemented for {GetType().Name} {Handle}.");
}
