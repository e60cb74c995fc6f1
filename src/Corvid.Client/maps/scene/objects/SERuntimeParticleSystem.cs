namespace SceneEditor;

/// <summary>A placed particle effect, whose controller sleeps while it is hidden.</summary>
public sealed class SERuntimeParticleSystem : SERuntimeLoadObject
{
    private bool m_fetchParticleSystemController;

    public override void SetObjActive(bool active)
    {
        if (m_fetchParticleSystemController && active == base.IsObjActive())
            return;

        m_fetchParticleSystemController = true;
        base.SetObjActive(active);
        GameObject.SetActive(active);
        // TODO(effects): the object's particle controller, looked up once: Wakeup(false) when active; otherwise SetEnableCall (deactivate its object once asleep), then Sleep.
    }

    public override bool IsObjActive() => GameObject.ActiveSelf;
}
