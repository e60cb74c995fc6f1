namespace Rendering;

/// <summary>Gives a renderer other materials, or switches it off, level by level.</summary>
public sealed class RendererLOD : LODBase
{
    public List<RendererLODConfig> m_config = [];

    /// <summary>Kept with the model's data; the level comes from the registry either way.</summary>
    public bool m_isOverriderGlobalLOD;

    private bool m_isRegistered;

    protected override bool _SetLOD(int LODLevel)
    {
        if (m_config.Find(each => each.m_LODLevel == LODLevel) is not { m_renderer: { } renderer } config)
            return false;

        (renderer.Enabled, renderer.SharedMaterials) = (config.m_enable, config.m_materials);
        return true;
    }

    protected override void OnEnable()
    {
        if (m_isRegistered)
            return;

        base.OnEnable();
        m_isRegistered = true;
    }

    protected override void OnDisable() => Leave();

    protected override void OnDestroyed() => Leave();

    private void Leave()
    {
        if (!m_isRegistered)
            return;

        base.OnDisable();
        m_isRegistered = false;
    }
}
