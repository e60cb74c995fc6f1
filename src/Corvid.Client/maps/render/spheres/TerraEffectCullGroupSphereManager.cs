using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Has a culling group watch the spheres of a map's effects.</summary>
public sealed class TerraEffectCullGroupSphereManager : Behaviour, ITerraSceneLoadedListener, ITerraSceneExportListener
{
    public List<TerraCullGroupSphereData> m_TerraCullGroupSphereData = [];

    /// <summary>The limits of the distance bands, before the quality tier scales them.</summary>
    public float[] m_Distances = [50f];

    /// <summary>Where the tools' marks are looked for at export.</summary>
    public Transform?[] m_Roots = [];
    public bool m_On = true;

    private CullingGroup? m_CullingGroup;

    public float[] runtimeDistances { get; private set; } = [];

    public int loadOrder => 1000;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        m_CullingGroup?.Dispose();
        m_CullingGroup = null;
        if (m_TerraCullGroupSphereData.Count == 0)
            return;

        EngineLog.Warning("TerraCullGroupSphereManager new CullingGroup");
        m_CullingGroup = new CullingGroup { TargetCamera = GameFrame.mainCamera };
        m_CullingGroup.SetSpheres([
            .. m_TerraCullGroupSphereData.Select(each => new BoundingSphere(each.position, each.radius)),
        ]);
        m_CullingGroup.StateChanged += OnCullingGroupStateChanged;
        SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);
    }

    public void OnCullingGroupStateChanged(CullingGroupEvent change) =>
        m_TerraCullGroupSphereData[change.Index].OnCullingGroupStateChanged(change);

    public void SetCullingGroupBoundingDistances(TerraQualitySettings quality)
    {
        runtimeDistances = Array.ConvertAll(m_Distances, distance => distance * quality.cullGroupDistanceScale);
        m_CullingGroup?.SetDistances(runtimeDistances);
    }

    public void SetCullingGroupCamera(Camera? camera) => m_CullingGroup?.TargetCamera = camera;

    public void Restore()
    {
        m_TerraCullGroupSphereData.ForEach(each => each.Restore());
        m_TerraCullGroupSphereData.Clear();
        m_CullingGroup?.SetSpheres([]);
    }

    /// <summary>Leaves in the list the effects that no sphere holds.</summary>
    public void Check(List<ParticleSystem> particleSysAll) =>
        particleSysAll.RemoveAll(system =>
            m_TerraCullGroupSphereData.Exists(each => each.particleSystems.Contains(system))
        );

    public void OnAfterSceneExport()
    {
        m_TerraCullGroupSphereData.ForEach(each => each.BecomeInVisible());
        foreach (
            TerraCullGroupSphere mark in m_Roots.SelectMany(root =>
                root.OrNull()?.GetComponentsInChildren<TerraCullGroupSphere>(includeInactive: true) ?? []
            )
        )
            DestroyImmediate(mark);
    }

    protected override void OnCreated() =>
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(SetCullingGroupBoundingDistances);

    protected override void OnEnable() => m_CullingGroup?.Enabled = true;

    protected override void OnDisable() => m_CullingGroup?.Enabled = false;

    protected override void OnDestroyed()
    {
        TerraQualityGlobalSettings.onQualitySettingsChange.RemoveListener(SetCullingGroupBoundingDistances);
        m_CullingGroup?.Dispose();
    }
}
