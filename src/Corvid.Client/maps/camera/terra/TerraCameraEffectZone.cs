using CorvidEngine.Particles;

namespace TerraSupport;

/// <summary>A sphere whose particles, such as falling leaves, are emitted only while the zones' centre is inside it.</summary>
public sealed class TerraCameraEffectZone : Behaviour
{
    public float radius;
    public GameObject? m_ReferenceGameObject;

    private ParticleSystem[] m_ParticleSystems = [];
    private State m_State;
    private bool m_Registered;

    private enum State
    {
        None,
        Inside,
        Outside,
    }

    public void CheckBound(Vector3 center)
    {
        State state = Vector3.Distance(Transform.Position, center) < radius ? State.Inside : State.Outside;
        if (state == m_State)
            return;

        m_State = state;
        if (state == State.Inside)
            m_ReferenceGameObject.OrNull()?.SetActive(true);
        foreach (ParticleSystem system in m_ParticleSystems)
            system.EmissionEnabled = state == State.Inside;
    }

    public void Reg()
    {
        if (!m_Registered)
            TerraCameraEffectZoneManager.singleton.AddZone(this);
        m_Registered = true;
    }

    public void UnReg()
    {
        if (m_Registered)
            TerraCameraEffectZoneManager.Existing.OrNull()?.RemoveZone(this);
        m_Registered = false;
    }

    protected override void OnCreated()
    {
        m_ParticleSystems = m_ReferenceGameObject
            .OrNull()
            ?.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            ?? [];
        Reg();
    }

    protected override void OnEnable() => Reg();

    protected override void OnDisable() => UnReg();

    protected override void OnDestroyed() => UnReg();
}
