/*
 * Registers with the zone manager while enabled, and the manager passes the centre to CheckBound
 * in each frame that has one. Only a change between inside and outside touches the particle
 * systems, which are collected once on creation.
 */
using CorvidEngine.Particles;

namespace TerraSupport;

/// <summary>A sphere whose particles, such as falling leaves, are emitted only while the zones' centre is inside it.</summary>
public sealed class TerraCameraEffectZone : Behaviour
{
    public float radius;
    public GameObject? m_ReferenceGameObject;

    private readonly List<ParticleSystem> m_ParticleSystems = [];
    private Transform? m_CachedTransform;
    private float m_SqrRadius;
    /// <summary>
    /// Starts as None, which matches neither result, so the first check always applies its outcome.
    /// </summary>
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
        Vector3 position = (m_CachedTransform.OrNull() ?? Transform).Position;
        // Compares squares to spare a root: radius 5 gives 25, and a centre exactly 5 away counts
        // as outside.
        State state = (position - center).SqrMagnitude < m_SqrRadius ? State.Inside : State.Outside;
        if (state == m_State)
            return;

        m_State = state;
        // Entering wakes the reference object; leaving only stops emission, so the object stays
        // active.
        if (state == State.Inside && m_ReferenceGameObject.OrNull() is { ActiveSelf: false } reference)
            reference.SetActive(true);
        foreach (ParticleSystem system in m_ParticleSystems)
            system.EmissionEnabled = state == State.Inside;
    }

    /// <summary>
    /// Creation and enabling both call this, so the flag keeps the zone from being listed twice.
    /// </summary>
    public void Reg()
    {
        if (!m_Registered)
            TerraCameraEffectZoneManager.singleton.AddZone(this);
        m_Registered = true;
    }

    public void UnReg()
    {
        // Asks for the existing manager, since the singleton would create a new one during
        // teardown.
        if (m_Registered)
            TerraCameraEffectZoneManager.Existing.OrNull()?.RemoveZone(this);
        m_Registered = false;
    }

    protected override void OnCreated()
    {
        // Taken once, so later changes to the radius have no effect.
        m_SqrRadius = radius * radius;
        m_CachedTransform = Transform;
        m_ParticleSystems.Clear();
        if (m_ReferenceGameObject.OrNull() is { } reference)
            m_ParticleSystems.AddRange(reference.GetComponentsInChildren<ParticleSystem>());
        Reg();
    }

    protected override void OnEnable() => Reg();

    protected override void OnDisable() => UnReg();

    protected override void OnDestroyed() => UnReg();
}
