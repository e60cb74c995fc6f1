namespace Rendering;

/// <summary>A component that follows the global level of detail while it is enabled, up to a cap of its own.</summary>
public abstract class LODBase : Behaviour, ILODBase
{
    /// <summary>A level times this is the level of a preview in a window.</summary>
    public const int const_PreviewLODBase = 10;

    public int m_maxSceneViewLOD = 1;
    public int m_maxPreviewLOD = 1;
    public bool m_setLODInStart;

    /// <summary>-1 until a level has been applied.</summary>
    public int m_currentLOD = -1;

    public bool m_isPreview;

    protected int Cap => m_isPreview ? m_maxPreviewLOD : m_maxSceneViewLOD;

    /// <summary>0 or less means the global level, and ends a preview. During a preview, ordinary levels are ignored.</summary>
    public virtual void SetLOD(int lodLevel)
    {
        if (lodLevel >= const_PreviewLODBase)
            (m_isPreview, lodLevel) = (true, lodLevel / const_PreviewLODBase);
        else if (lodLevel <= 0)
            (m_isPreview, lodLevel) = (false, RendererLODManager.Instance().GetCurrentGlobalLODValue());
        else if (m_isPreview)
            return;

        int level = Math.Min(lodLevel, Cap);
        if (CanDoLOD(level) && _SetLOD(level))
            m_currentLOD = level;
    }

    /// <summary>Whether a level is not the one applied last.</summary>
    public bool CanDoLOD(int lodLevel) => lodLevel != m_currentLOD;

    public virtual void SetIsPreview(bool isPreview) => m_isPreview = isPreview;

    public virtual void OnDespawn() => Enabled = m_isPreview = false;

    public virtual void OnRespawn() => Enabled = true;

    /// <summary>False when it has nothing for that level.</summary>
    protected abstract bool _SetLOD(int LODLevel);

    protected override void OnFirstFrame()
    {
        if (m_setLODInStart)
            SetLOD(RendererLODManager.Instance().GetCurrentGlobalLODValue());
    }

    protected override void OnEnable() => RendererLODManager.Instance().AddRendererLOD(this);

    protected override void OnDisable() => RendererLODManager.Instance().RemoveRendererLOD(this);

    protected override void OnDestroyed() => RendererLODManager.Instance().RemoveRendererLOD(this);
}
