using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Some of a map's particle effects, which emit only while their sphere is in view.</summary>
public sealed class TerraCullGroupSphereData : ITerraCullGroupSphere
{
    private const float SmallestRadius = 2f;
    private const float LargestRadius = 5f;

    public int id;
    public float m_Radius;
    public Vector3 m_Position;

    /// <summary>The nearest distance band in which they show.</summary>
    public int distanceIndex;
    public List<ParticleSystem> particleSystems = [];

    // Effects that were left running are stopped by the first report.
    private bool? m_WasVisible;

    public float radius => m_Radius;

    public Vector3 position
    {
        get => m_Position;
        set => m_Position = value;
    }

    /// <param name="root">The object whose effects it takes.</param>
    /// <param name="initializeSize">Whether to measure the radius even when there is one.</param>
    /// <param name="setDefaultState">Whether the effects are to stay quiet until they are seen.</param>
    public void Init(GameObject root, bool initializeSize, bool setDefaultState)
    {
        if (initializeSize || Maths.Approximately(m_Radius, 0f))
        {
            Vector3 size = root.GetComponent<Renderer>().OrNull()?.Bounds.Size ?? Vector3.Zero;
            m_Radius = Maths.Clamp(MathF.Max(size.X, MathF.Max(size.Y, size.Z)), SmallestRadius, LargestRadius);
        }

        m_Position = root.Transform.Position;
        particleSystems = [.. root.GetComponentsInChildren<ParticleSystem>()];
        if (setDefaultState)
            particleSystems.ForEach(system => system.EmissionEnabled = system.PlayOnActivation = false);
    }

    public void OnCullingGroupStateChanged(CullingGroupEvent change) =>
        Show(change.IsVisible && change.Band >= distanceIndex);

    public void BecomeVisible() => Show(true);

    /// <summary>The particles that are out live their time.</summary>
    public void BecomeInVisible() => Show(false);

    /// <summary>Gives the effects back to themselves.</summary>
    public void Restore()
    {
        BecomeVisible();
        foreach (ParticleSystem system in particleSystems)
        {
            system.PlayOnActivation = true;
            EngineObject.DestroyImmediate(system.GetComponent<TerraCullGroupSphere>());
        }
    }

    public TerraCullGroupSphereData CloneEmpty() =>
        new()
        {
            id = id,
            m_Position = m_Position,
            m_Radius = m_Radius,
        };

    public void Merge(TerraCullGroupSphereData b)
    {
        particleSystems.AddRange(b.particleSystems);
        (m_Position, m_Radius) = ((m_Position + b.m_Position) / 2f, MathF.Max(m_Radius, b.m_Radius));
    }

    public void CopyParticleSystemList(TerraCullGroupSphere sphere) =>
        particleSystems = [.. particleSystems.Union(sphere.m_Data.particleSystems)];

    /// <summary>Grows to take in a sphere of another group whose centre lies inside it.</summary>
    public bool TryAdd(TerraCullGroupSphere sphere, float maxRadius)
    {
        float distance = Vector3.Distance(m_Position, sphere.position);
        bool grows = sphere.m_Data.id != id && m_Radius <= maxRadius && distance < m_Radius;
        if (grows)
            (m_Position, m_Radius) = ((m_Position + sphere.position) / 2f, m_Radius + distance);
        if (grows || sphere.m_Data.id == id)
            CopyParticleSystemList(sphere);
        return grows;
    }

    /// <summary>Takes over the effects of another group that lies almost wholly inside it.</summary>
    public void TryContain(TerraCullGroupSphereData sphereData)
    {
        if (
            sphereData.id == id
            || particleSystems.Count == 0
            || m_Radius <= 0.9f * (Vector3.Distance(m_Position, sphereData.m_Position) + sphereData.m_Radius)
        )
            return;

        particleSystems.AddRange(Enumerable.Reverse(sphereData.particleSystems));
        sphereData.particleSystems.Clear();
    }

    private void Show(bool isVisible)
    {
        if (isVisible == m_WasVisible)
            return;

        m_WasVisible = isVisible;
        foreach (ParticleSystem system in particleSystems)
        {
            system.EmissionEnabled = isVisible;
            if (isVisible)
                system.Play();
        }
    }
}
