using CorvidEngine.Rendering;
using PoolSystem;

namespace GameEffects;

/// <summary>
/// Sits on the top object of an effect's template, and knows how the effect starts, how long it lives and how it fades
/// away. Its owner wakes it, puts it to sleep, and hears when the sleep has finished.
/// </summary>
public abstract class ParticleSystemController : Behaviour
{
    /// <summary>Set once a template tool has asked for a sleep through <see cref="DoSleepTest"/>.</summary>
    public static bool TestSleep;

    /// <summary>A looping effect counts no lifetime, and ends without the sleep delay.</summary>
    public bool Loop;

    /// <summary>Seconds from a wake to the sleep; 0 is no limit.</summary>
    public float Lifetime = 2f;

    /// <summary>Seconds from the start of a sleep to its end.</summary>
    public float SleepDelay = 0.5f;

    /// <summary>Seconds that the effect object waits before it wakes the controller.</summary>
    public float StartDelay;
    public bool HasTrailRenderer;
    public LineRendererAnimation[] m_LineRendererAnimation = [];

    private AwakeState m_hasAwake;
    private bool mResetSort;
    private string mSortingLayerName = "";
    private int mSortingOrder;

    // The renderers' sorting as the template gives it, kept when the asset first arrives, for each next use of it.
    private (Renderer Renderer, string Layer, int Order)[]? _authoredSorting;
    private TrailRenderer[]? m_TrailRenderers;
    private OnParticleSystemGotoSleep? m_SleepHandler;
    private float? _authoredLifetime;

    public delegate void OnParticleSystemGotoSleep(ParticleSystemController which);

    private enum AwakeState : byte
    {
        eNone,
        eAwake,
        eSleep,
    }

    /// <summary>Called at the end of each sleep. Without one, the controller ends whatever it belongs to.</summary>
    public OnParticleSystemGotoSleep? SleepHandler
    {
        get => m_SleepHandler;
        set => m_SleepHandler = value;
    }

    public bool IsAwake => m_hasAwake == AwakeState.eAwake;

    public void Wakeup(bool isRespawn)
    {
        if (IsAwake && !isRespawn)
        {
            EngineLog.Warning($"{Name} has already awaken");
            return;
        }

        m_hasAwake = AwakeState.eAwake;
        GameObject.SetActive(true);
        DOWakeup(isRespawn);
        ApplySorting();
        WakeLines();
    }

    public void Sleep()
    {
        if (m_hasAwake == AwakeState.eSleep)
            return;

        m_hasAwake = AwakeState.eSleep;
        DOSleep();
    }

    /// <summary>Holds until the asset is recycled.</summary>
    public virtual void SetCurrentLifeTime(float time)
    {
        _authoredLifetime ??= Lifetime;
        Lifetime = time;
    }

    public void SetSystemActive(bool active)
    {
        GameObject.SetActive(active);
        ClearTrails();
    }

    /// <summary>Every renderer below it gets this sorting at each wake.</summary>
    public void ResetSortInfo(string sortLayerName, int sortOrder) =>
        (mSortingLayerName, mSortingOrder, mResetSort) = (sortLayerName, sortOrder, true);

    /// <summary>
    /// Keeps the renderers' sorting as the template gives it, once, before any use sorts them into a panel; each
    /// recycling gives it back.
    /// </summary>
    public void KeepAuthoredSorting() =>
        _authoredSorting ??= Array.ConvertAll(GetComponentsInChildren<Renderer>(includeInactive: true), each =>
            (each, each.SortingLayerName, each.SortingOrder)
        );

    public void OnRecycle()
    {
        (m_hasAwake, m_SleepHandler) = (AwakeState.eNone, null);
        (Lifetime, _authoredLifetime) = (_authoredLifetime ?? Lifetime, null);
        RestoreSorting();
        KillAllCoroutines();
        ClearTrails();
    }

    /// <summary>Offers the line animations to the beam movement above them.</summary>
    public void WakeLines()
    {
        foreach (LineRendererAnimation line in m_LineRendererAnimation)
            line.Wakeup();
    }

    public virtual void Pause() { }

    public virtual void Resume() { }

    /// <summary>Works the settings out from the particle systems, for tools that write templates.</summary>
    public virtual void InitEditor() { }

    /// <summary>Runs <see cref="InitEditor"/>, for an event bound in a template.</summary>
    public void DoInitEditor() => InitEditor();

    /// <summary>Puts the effect to sleep, for a tool that tries a template out.</summary>
    public void DoSleepTest()
    {
        TestSleep = true;
        Sleep();
    }

    /// <summary>Switches another controller's object off, for an event bound in a template.</summary>
    public void SetEnableCall(ParticleSystemController par) => par.GameObject.SetActive(false);

    /// <summary>Cancels a sleep that is under way, and every other pending step of the controller.</summary>
    public virtual void KillAllCoroutines() => CancelCalls();

    /// <summary>Leaves its parent, fades away and destroys its object.</summary>
    public void Kill()
    {
        Transform.SetParent(null);
        if (SleepDelay > 0f)
            DOSleep();
        Destroy(GameObject, SleepDelay);
    }

    protected internal abstract void DOWakeup(bool isRespawn);

    // Every kind has a wake hook of its own.
    protected override void OnCreated() => EngineLog.Error("this is a base class");

    protected virtual void DOSleep() => DOSleepSelf();

    /// <summary>The end of every sleep.</summary>
    protected virtual void DOSleepSelf()
    {
        Enabled = false;
        if (SleepHandler is not null)
            SleepHandler(this);
        else if (GetComponentInParent<EffectObjectBase>(includeInactive: true) is { } effect)
            effect.DestroyEffect();
        else if (GetComponent<PooledAsset>() is { } pooled)
            pooled.Despawn();
        else
            Destroy(GameObject);
    }

    private void ApplySorting()
    {
        if (!mResetSort)
            return;

        KeepAuthoredSorting();
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
            (renderer.SortingLayerName, renderer.SortingOrder) = (mSortingLayerName, mSortingOrder);
    }

    // An effect sorted into a panel draws among the world's effects at its next use, as its template has it.
    private void RestoreSorting()
    {
        (mResetSort, mSortingLayerName, mSortingOrder) = (false, "", 0);
        foreach ((Renderer renderer, string layer, int order) in _authoredSorting ?? [])
        {
            if (renderer.IsAlive())
                (renderer.SortingLayerName, renderer.SortingOrder) = (layer, order);
        }
    }

    private void ClearTrails()
    {
        if (!HasTrailRenderer)
            return;

        foreach (
            TrailRenderer trail in m_TrailRenderers ??= GetComponentsInChildren<TrailRenderer>(includeInactive: true)
        )
            trail.Clear();
    }
}
