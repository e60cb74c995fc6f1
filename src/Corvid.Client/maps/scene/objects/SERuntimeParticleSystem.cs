/*
 * Shows or hides a placed effect by switching its object and then waking its controller or putting
 * it to sleep. The controller is looked up on the first switch and kept, and an effect without one
 * is only switched.
 */
using GameEffects;

namespace SceneEditor;

/// <summary>A placed particle effect, whose controller sleeps while it is hidden.</summary>
public sealed class SERuntimeParticleSystem : SERuntimeLoadObject
{
    private ParticleSystemController? m_particleSystemController;
    private bool m_fetchParticleSystemController;

    public override void SetObjActive(bool active)
    {
        // The first call skips the comparison with the base flag, which starts as true, so it
        // takes effect even when it asks for true.
        if (!m_fetchParticleSystemController)
            (m_particleSystemController, m_fetchParticleSystemController) = (
                GetComponent<ParticleSystemController>(),
                true
            );
        else if (active == base.IsObjActive())
            return;

        base.SetObjActive(active);
        GameObject.SetActive(active);
        if (m_particleSystemController.OrNull() is not { } controller)
            return;

        if (active)
        {
            controller.Wakeup(isRespawn: false);
        }
        else
        {
            controller.SleepHandler = controller.SetEnableCall;
            controller.Sleep();
        }
    }

    public override bool IsObjActive() => GameObject.ActiveSelf;
}
