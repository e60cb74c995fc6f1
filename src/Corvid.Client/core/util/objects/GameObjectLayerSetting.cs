using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Moves everything that an object draws to another layer, and back to where it first found it.</summary>
public sealed class GameObjectLayerSetting : Behaviour
{
    // Parallel arrays: entry i of a layer array is the layer that entry i stood on when it was recorded.
    public Renderer[] m_renderers = [];
    public int[] m_rendererLayer = [];
    public ParticleSystem[] m_particleSystems = [];
    public int[] m_particleSystemsLayer = [];
    public bool m_hasInit;

    /// <summary>Only the first call records anything; inactive parts are recorded too.</summary>
    public void Init()
    {
        if (m_hasInit)
            return;

        m_hasInit = true;
        m_renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
        m_rendererLayer = [.. m_renderers.Select(each => each.GameObject.Layer)];
        m_particleSystems = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        m_particleSystemsLayer = [.. m_particleSystems.Select(each => each.GameObject.Layer)];
    }

    public void Apply(int layer)
    {
        foreach (Renderer each in m_renderers)
            each.GameObject.Layer = layer;
        foreach (ParticleSystem each in m_particleSystems)
            each.GameObject.Layer = layer;
    }

    public void Revert()
    {
        for (int index = 0; index < m_renderers.Length; index++)
            m_renderers[index].GameObject.Layer = m_rendererLayer[index];
        for (int index = 0; index < m_particleSystems.Length; index++)
            m_particleSystems[index].GameObject.Layer = m_particleSystemsLayer[index];
    }

    protected override void OnCreated() => Init();
}
