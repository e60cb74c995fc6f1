using GameEffects;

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
        if (GetComponent<ParticleSystemController>() is not { } controller)
            return;

        if (active)
        {
            controller.Wakeup(isRespawn: false);
        }
        else
        {
            controller.SleepHandler = static asleep => asleep.GameObject.SetActive(false);
            controller.Sleep();
        }
    }

    public override bool IsObjActive() => GameObject.ActiveSelf;
}
