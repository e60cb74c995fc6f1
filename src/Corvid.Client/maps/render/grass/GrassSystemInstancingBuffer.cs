using CorvidEngine.Rendering;
using CorvidEngine.UI;
using TerraSupport;

namespace Terra.VegetationSystem;

/// <summary>Draws a map's grass without objects: the visible trunks, thinned by their distance, in instanced draws.</summary>
public sealed class GrassSystemInstancingBuffer : Behaviour, IGrassSystem
{
    private const int Bands = 3;

    public VegetationSettings[] vegetationLODSettings = [];

    /// <summary>How many of the three bands are drawn.</summary>
    public int maxLOD = Bands;
    public float lodDistance1 = 30f;
    public float lodDistance2 = 60f;
    public float lodDistance3 = 90f;
    public int lodSparse1;
    public int lodSparse2 = 10;
    public int lodSparse3 = 5;

    /// <summary>Otherwise every camera that sees the vegetation layer draws the grass.</summary>
    public bool renderWithCommandBufferToTargetCamera = true;
    public bool renderWithInstancingAPI = true;
    public bool showGUI;

    private readonly List<InstancingCommandBuffer> m_InstancingCommandBuffer = [];
    private InstancingCommandBuffer?[][] m_LOD_InstancingCommandBuffer = [];
    private ICullingGroupSystem? m_CullingGroupSystem;
    private Camera? m_TargetCamera;
    private bool m_HasAttachCommandBufferToTargetCamera;
    private bool m_IsDirty;
    private bool _hasReportedBadType;

    public int[] lodSparse { get; } = new int[Bands];

    public float[] runtimeDistances { get; } = new float[Bands];

    public IReadOnlyList<InstancingCommandBuffer> Buffers => m_InstancingCommandBuffer;

    public void SetGrassTrunkData(GrassTrunkData[] trunks)
    {
        if (trunks.Length == 0)
            return;

        if (m_CullingGroupSystem is null)
            Initialize();
        m_CullingGroupSystem = GameObject.GetOrAddComponent<DefaultCullingGroupSystem>();
        m_CullingGroupSystem.SetGrassTrunkData(trunks, this);
        SetCullingCamera(m_TargetCamera);
    }

    public void SetCullingGroupCamera(Camera? camera) => m_CullingGroupSystem?.SetCullingCamera(camera);

    public void SetCullingCamera(Camera? camera)
    {
        SetCullingGroupCamera(camera);
        UpdateLodDistance();
    }

    public void UpdateLodDistance() => SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);

    /// <summary>Scales the bands by a quality tier, and thins each by the tier's figure or its own, whichever drops more.</summary>
    public void SetCullingGroupBoundingDistances(TerraQualitySettings quality)
    {
        SetBand(0, lodDistance1, lodSparse1, quality.vegetationLodSparse1);
        SetBand(1, lodDistance2, lodSparse2, quality.vegetationLodSparse2);
        SetBand(2, lodDistance3, lodSparse3, quality.vegetationLodSparse3);
        m_CullingGroupSystem?.SetCullingGroupBoundingDistances(runtimeDistances);

        void SetBand(int band, float distance, int own, int global)
        {
            runtimeDistances[band] = distance * quality.vegetationCullGroupDistanceScale;
            lodSparse[band] = own == 0 || global == 0 ? own + global : Math.Min(own, global);
        }
    }

    public void SetDirty() => m_IsDirty = true;

    public void ClearBuffer() => m_InstancingCommandBuffer.ForEach(static buffer => buffer.Clear());

    public void AddBuffer(GrassTrunkData trunk)
    {
        int band = trunk.currentDistanceIndex;
        if (
            !IsActiveAndEnabled
            || band >= m_LOD_InstancingCommandBuffer.Length
            || trunk.AddToInstancingCommandBuffer(m_LOD_InstancingCommandBuffer[band], lodSparse[band])
            || _hasReportedBadType
        )
            return;

        _hasReportedBadType = true;
        EngineLog.Error($"The grass of {Name} has instances of a type without mesh or material; they are left out.");
    }

    public void Render()
    {
        foreach (InstancingCommandBuffer buffer in m_InstancingCommandBuffer)
        {
            if (renderWithCommandBufferToTargetCamera)
                buffer.CommandBufferDrawMeshInstanced();
            else if (renderWithInstancingAPI)
                buffer.GraphicsDrawMeshInstanced();
            else
                buffer.GraphicsDrawMesh();
        }
    }

    protected override void OnCreated() =>
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(SetCullingGroupBoundingDistances);

    protected override void OnEnable() => Attach(true);

    protected override void OnDisable()
    {
        ClearBuffer();
        Attach(false);
    }

    protected override void OnDestroyed()
    {
        TerraQualityGlobalSettings.onQualitySettingsChange.RemoveListener(SetCullingGroupBoundingDistances);
        m_InstancingCommandBuffer.ForEach(static buffer => buffer.Recycle());
        m_InstancingCommandBuffer.Clear();
        m_LOD_InstancingCommandBuffer = [];
    }

    protected override void OnOverlay()
    {
        if (!showGUI)
            return;

        using Overlay.Group panel = Overlay.Column();
        Overlay.Label(Name);
        renderWithInstancingAPI = Overlay.Toggle(renderWithInstancingAPI, "renderWithInstancingAPI");
        foreach ((int index, InstancingCommandBuffer buffer) in m_InstancingCommandBuffer.Index())
        {
            int[] counts = [.. buffer.instancingBufferList.Select(batch => batch.instanceCount)];
            Overlay.Label(
                $"LOD{index} : {string.Join("  ", counts)} InstanceCount={counts.Sum()}, DC cmd={buffer.commandBufferDrawMeshInstancedCount} gl={buffer.graphicsDrawMeshInstancedCount}"
            );
        }
        Overlay.Label($"CullGroupSphereCount={m_CullingGroupSystem?.boundingSphereCount}");
        Overlay.Label($"CommandCount={m_InstancingCommandBuffer.Count}, Dirty={m_IsDirty}");
    }

    private void Initialize()
    {
        m_TargetCamera = TerraSystemLocator.TerraSystemInstance.mainCamera.OrNull() ?? Camera.Main;
        m_LOD_InstancingCommandBuffer = new InstancingCommandBuffer?[Math.Clamp(maxLOD, 0, Bands)][];
        for (int band = 0; band < m_LOD_InstancingCommandBuffer.Length; band++)
        {
            m_LOD_InstancingCommandBuffer[band] = new InstancingCommandBuffer?[vegetationLODSettings.Length];
            for (int type = 0; type < vegetationLODSettings.Length; type++)
                m_LOD_InstancingCommandBuffer[band][type] = CreateBuffer(band, type)
                    ?? (band > 0 ? m_LOD_InstancingCommandBuffer[band - 1][type] : null);
        }
        Attach(IsActiveAndEnabled);
    }

    private InstancingCommandBuffer? CreateBuffer(int band, int type)
    {
        if (
            vegetationLODSettings[type].lodSettings.ElementAtOrDefault(band)
            is not { instanceMesh: { } mesh, instanceMaterial: { } material }
        )
            return null;

        var buffer = InstancingCommandBuffer.Get(mesh, material, band, $" vegetationType : {type} lod: {band}");
        buffer.cameraEvent =
            material.Queue >= RenderQueue.Transparent ? CameraEvent.AfterTransparent : CameraEvent.AfterOpaque;
        m_InstancingCommandBuffer.Add(buffer);
        return buffer;
    }

    private void Attach(bool isWanted)
    {
        if (!m_TargetCamera.IsAlive() || isWanted == m_HasAttachCommandBufferToTargetCamera)
            return;

        m_HasAttachCommandBufferToTargetCamera = isWanted;
        foreach (InstancingCommandBuffer buffer in m_InstancingCommandBuffer)
        {
            if (isWanted)
                m_TargetCamera.AddCommandBuffer(buffer.cameraEvent, buffer.commandBuffer);
            else
                m_TargetCamera.RemoveCommandBuffer(buffer.cameraEvent, buffer.commandBuffer);
        }
    }
}
