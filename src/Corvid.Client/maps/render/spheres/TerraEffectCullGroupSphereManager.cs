using CorvidEngine.Particles;
using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Has a culling group watch the spheres of a map's effects.</summary>
public sealed class TerraEffectCullGroupSphereManager : Behaviour, ITerraSceneLoadedListener, ITerraSceneExportListener
{
    /// <summary>The largest sphere that the tools' grouping may grow.</summary>
    public float m_MaxRadius = 10f;

    /// <summary>Where the tools' marks are looked for at export.</summary>
    public Transform?[] m_Roots = [];
    public List<TerraCullGroupSphere> m_TerraCullGroupSphere = [];

    /// <summary>Sphere i of the culling group is entry i.</summary>
    public List<TerraCullGroupSphereData> m_TerraCullGroupSphereData = [];

    /// <summary>The limits of the distance bands in metres, before the quality tier scales them.</summary>
    public float[] m_Distances = [50f];

    /// <summary>Whether the editor draws the spheres; export clears it.</summary>
    public bool editorMode = true;
    public bool m_On = true;

    private float[]? m_RuntimeDistances;
    private BoundingSphere[]? m_BoundingSpheres;
    private CullingGroup? m_CullingGroup;
    private bool m_ListenQualitySettingsChange;
    private bool m_IsQuitted;

    public float[] runtimeDistances => m_RuntimeDistances ?? [];

    public int loadOrder => 1000;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        m_CullingGroup?.Dispose();
        m_CullingGroup = null;
        if (m_TerraCullGroupSphereData.Count == 0)
            return;

        m_BoundingSpheres = new BoundingSphere[m_TerraCullGroupSphereData.Count];
        for (int index = 0; index < m_BoundingSpheres.Length; index++)
            m_BoundingSpheres[index] = new BoundingSphere(
                m_TerraCullGroupSphereData[index].position,
                m_TerraCullGroupSphereData[index].radius
            );

        Camera? camera = GameFrame.mainCamera;
        m_CullingGroup = new CullingGroup();
        EngineLog.Warning("TerraCullGroupSphereManager new CullingGroup");
        m_CullingGroup.SetSpheres(m_BoundingSpheres, m_BoundingSpheres.Length);
        m_RuntimeDistances = [.. m_Distances];
        SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);
        m_CullingGroup.DistanceReference = camera.OrNull()?.Transform;
        m_CullingGroup.StateChanged += OnCullingGroupStateChanged;
        m_CullingGroup.TargetCamera = camera;
    }

    public void OnCullingGroupStateChanged(CullingGroupEvent change) =>
        m_TerraCullGroupSphereData[change.Index].OnCullingGroupStateChanged(change);

    /// <summary>Scales the band limits by the quality profile. Before the map has loaded there are none to scale.</summary>
    public void SetCullingGroupBoundingDistances(TerraQualitySettings quality)
    {
        if (m_RuntimeDistances is not { Length: > 0 })
            return;

        for (int index = 0; index < m_RuntimeDistances.Length && index < m_Distances.Length; index++)
            m_RuntimeDistances[index] = m_Distances[index] * quality.cullGroupDistanceScale;
        m_CullingGroup?.SetDistances(m_RuntimeDistances);
    }

    public void SetCullingGroupCamera(Camera? camera) => m_CullingGroup?.TargetCamera = camera;

    /// <summary>For the tools: gives every effect back to itself and forgets the spheres.</summary>
    public void Restore()
    {
        m_TerraCullGroupSphereData.ForEach(each => each.Restore());
        m_TerraCullGroupSphereData.Clear();
        m_CullingGroup?.SetSpheres([]);
    }

    /// <summary>Leaves in the list the effects that no sphere holds.</summary>
    public void Check(List<ParticleSystem> particleSysAll)
    {
        for (int index = m_TerraCullGroupSphereData.Count - 1; index >= 0; index--)
        {
            List<ParticleSystem> held = m_TerraCullGroupSphereData[index].particleSystems;
            particleSysAll.RemoveAll(held.Contains);
        }
    }

    /// <summary>The tools group the effects themselves; in the game there is nothing to do.</summary>
    public void AutoEffectOptimization() { }

    /// <inheritdoc cref="AutoEffectOptimization"/>
    public void GenerateGroupData() { }

    public void OnBeforeSceneExport() { }

    public void OnAfterSceneExport()
    {
        List<TerraCullGroupSphere> marks = [];
        foreach (Transform? root in m_Roots)
        {
            if (root.IsAlive())
                marks.AddRange(root.GetComponentsInChildren<TerraCullGroupSphere>(includeInactive: true));
        }
        m_TerraCullGroupSphereData.ForEach(each => each.BecomeInVisible());
        foreach (TerraCullGroupSphere mark in marks)
        {
            if (mark.IsAlive())
                DestroyImmediate(mark);
        }
        editorMode = false;
    }

    protected override void OnCreated()
    {
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(SetCullingGroupBoundingDistances);
        m_ListenQualitySettingsChange = true;
    }

    protected override void OnEnable()
    {
        if (!m_IsQuitted)
            m_CullingGroup?.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (!m_IsQuitted)
            m_CullingGroup?.Enabled = false;
    }

    protected override void OnAppQuit() => m_IsQuitted = true;

    protected override void OnDestroyed()
    {
        if (m_ListenQualitySettingsChange)
            TerraQualityGlobalSettings.onQualitySettingsChange.RemoveListener(SetCullingGroupBoundingDistances);
        m_ListenQualitySettingsChange = false;
        m_CullingGroup?.Dispose();
        m_CullingGroup = null;
    }
}
