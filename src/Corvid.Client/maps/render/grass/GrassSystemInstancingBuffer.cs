/*
 * Draws grass from trunk data through one instancing buffer for each vegetation type and distance
 * band that has its own mesh. SetGrassTrunkData sets up the buffers once, then hands the trunks to
 * a culling system, which calls back in each frame: ClearBuffer, AddBuffer for each visible trunk,
 * then Render. Quality changes rescale the band distances and thinning without rebuilding buffers.
 * The buffers hang on the target camera while this component is enabled, and Attach keeps track of
 * that.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using TerraSupport;

namespace Terra.VegetationSystem;

/// <summary>Draws a map's grass without objects: the visible trunks, thinned by their distance, in instanced draws.</summary>
public sealed class GrassSystemInstancingBuffer : Behaviour, IGrassSystem
{
    private const int Bands = 3;

    /// <summary>
    /// A type is an index into this array, and its lodSettings are indexed by band.
    /// </summary>
    public VegetationSettings[] vegetationLODSettings = [];

    /// <summary>How many of the three bands are drawn.</summary>
    public int maxLOD = Bands;
    public float lodDistance1 = 30f;
    public float lodDistance2 = 60f;
    public float lodDistance3 = 90f;
    /// <summary>
    /// 0 means that the band has no figure of its own, so the quality tier's applies.
    /// </summary>
    public int lodSparse1;
    public int lodSparse2 = 10;
    public int lodSparse3 = 5;

    /// <summary>Otherwise every camera that sees the vegetation layer draws the grass.</summary>
    public bool renderWithCommandBufferToTargetCamera = true;
    /// <summary>
    /// Matters only when renderWithCommandBufferToTargetCamera is off; then false means drawing
    /// without instancing.
    /// </summary>
    public bool renderWithInstancingAPI = true;
    public bool showGUI;

    /// <summary>Set when a culling system would come from jobs; none exists, so it stays off and culling stops.</summary>
    public bool cullWithJobSystem;
    /// <summary>
    /// Counts the buffers that the last Render went through, not the instances in them.
    /// </summary>
    public int m_DebugInstanceRenderCount;

    // Kept for the data's shape: the map tools and the editor views use them, the running game does not.
    public bool editorMode;
    /// <summary>
    /// AddBuffer passes this to each trunk that it adds, in the running game too.
    /// </summary>
    public bool sortTrunkZOrder;
    public bool enableUpdate;
    public GrassTrunk[] m_GrassTrunkArray = [];
    public VegetationGrid[] m_VegetationGridArray = [];
    public CameraEvent m_TargetCameraEvent = CameraEvent.AfterOpaque;

    // The grid that the editor views draw; only ToGridIndex reads it.
    public bool m_UseGrid;
    public int m_GridSize;
    public int m_GridZCount;
    public List<Vector3> m_GridLeftBottomPosition = [];
    public int[] m_GridIndexes = new int[9];
    public int m_CenterIndex = -1;
    public List<SortedTrunk> m_SortedTrunk = [];

    /// <summary>
    /// Holds each buffer once, in drawing order after Initialize. Clearing, drawing, attaching and
    /// recycling go through this list, so a buffer shared between bands is handled once.
    /// </summary>
    private readonly List<InstancingCommandBuffer> m_InstancingCommandBuffer = [];
    /// <summary>
    /// Lookup by band, then type. Several bands may point to the same buffer, and a slot is null
    /// where a type has nothing to draw.
    /// </summary>
    private InstancingCommandBuffer?[][] m_LOD_InstancingCommandBuffer = [];
    private ICullingGroupSystem? m_CullingGroupSystem;
    private Camera? m_TargetCamera;
    private bool m_HasAttachCommandBufferToTargetCamera;
    private bool m_IsDirty;
    private bool m_HasInitialized;
    private bool m_ListenQualitySettingsChange;
    private GrassTrunkData[] m_GrassTrunkDataArray = [];
    private GrassTrunkData[] m_GrassTrunkDataWithBoundingSphereArray = [];
    /// <summary>
    /// The limits before scaling. They are kept apart from the runtime ones so that quality changes
    /// do not compound: 30 at a scale of 0.5 gives 15, and back at 1 gives 30 again.
    /// </summary>
    private readonly float[] m_Distances = new float[Bands];
    private readonly float[] m_RuntimeDistances = new float[Bands];
    private readonly int[] m_GlobalSparse = new int[Bands];
    private readonly int[] m_RuntimeLODSparse = new int[Bands];
    private bool _hasReportedBadType;

    // The target camera's view, worked out once a frame for the trunks that reach out of it.
    private Frustum _view;
    /// <summary>
    /// No frame has this number, so the first call to View computes the frustum.
    /// </summary>
    private int _viewFrame = -1;

    public int[] lodSparse => m_RuntimeLODSparse;

    public int vegetationTypeCount { get; set; }

    public bool drawGizmos { get; set; }

    public bool isDirty => m_IsDirty;

    public float[] runtimeDistances => m_RuntimeDistances;

    /// <summary>True where something else draws the grass as objects, so no buffers are made.</summary>
    public bool useMeshRenderer { get; set; }

    public IReadOnlyList<InstancingCommandBuffer> Buffers => m_InstancingCommandBuffer;

    public void SetGrassTrunkData(GrassTrunkData[] trunks)
    {
        // An empty set is ignored, and trunks given earlier stay in use.
        if (trunks.Length == 0)
            return;

        // Where objects draw the grass, the buffer table stays empty, and AddBuffer then turns
        // every trunk away.
        if (!m_HasInitialized && !useMeshRenderer)
            Initialize();
        (m_GrassTrunkDataArray, m_GrassTrunkDataWithBoundingSphereArray) = (trunks, trunks);
        SetDistances();
        m_Distances.CopyTo(m_RuntimeDistances, 0);
        if (!cullWithJobSystem)
            m_CullingGroupSystem = GameObject.GetOrAddComponent<DefaultCullingGroupSystem>();
        // The trunks go first, because the culling system makes its group on receiving them and
        // drops distances given before that.
        m_CullingGroupSystem?.SetGrassTrunkData(trunks, this);
        m_CullingGroupSystem?.SetCullingCamera(m_TargetCamera);
        SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);
        UpdateLodSparse();
    }

    /// <summary>
    /// Changes only the camera that culls. The buffers stay attached to the target camera chosen in
    /// Initialize.
    /// </summary>
    public void SetCullingGroupCamera(Camera? camera) => m_CullingGroupSystem?.SetCullingCamera(camera);

    public void SetCullingCamera(Camera? camera)
    {
        SetCullingGroupCamera(camera);
        SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);
    }

    /// <summary>Takes the band limits as they now stand, scaled by the current quality tier.</summary>
    public void UpdateLodDistance()
    {
        // A limit of 1 is how a band is switched off in the editor.
        (lodDistance1, lodDistance2, lodDistance3) = (Off(lodDistance1), Off(lodDistance2), Off(lodDistance3));
        // The scaling below reads this copy, not the public fields, so it has to be refreshed
        // first.
        SetDistances();
        SetCullingGroupBoundingDistances(TerraQualityGlobalSettings.currentSetting);

        // Only exactly 1 counts as off; 1.5 stays 1.5.
        static float Off(float distance) => distance == 1f ? 0f : distance;
    }

    /// <summary>Scales the bands by a quality tier, and thins each by the tier's figure or its own, whichever drops more.</summary>
    public void SetCullingGroupBoundingDistances(TerraQualitySettings? quality)
    {
        // With no quality setting the distances stay unscaled and the tier adds no thinning. At a
        // scale of 0.5, limits of 30, 60 and 90 become 15, 30 and 45.
        float scale = quality?.vegetationCullGroupDistanceScale ?? 1f;
        for (int band = 0; band < Bands; band++)
            m_RuntimeDistances[band] = m_Distances[band] * scale;
        (m_GlobalSparse[0], m_GlobalSparse[1], m_GlobalSparse[2]) = quality is null
            ? (0, 0, 0)
            : (quality.vegetationLodSparse1, quality.vegetationLodSparse2, quality.vegetationLodSparse3);
        UpdateLodSparse();
        m_CullingGroupSystem?.SetCullingGroupBoundingDistances(m_RuntimeDistances);
    }

    /// <summary>Each band thins by its own figure or the quality tier's, whichever is set, or the smaller of the two.</summary>
    public void UpdateLodSparse()
    {
        m_RuntimeLODSparse[0] = GetSparse(lodSparse1, m_GlobalSparse[0]);
        m_RuntimeLODSparse[1] = GetSparse(lodSparse2, m_GlobalSparse[1]);
        m_RuntimeLODSparse[2] = GetSparse(lodSparse3, m_GlobalSparse[2]);
        m_CullingGroupSystem?.SetLODSparse(m_RuntimeLODSparse);

        // When either is 0 the sum is simply the other one: 0 and 4 give 4. When both are set, 10
        // and 4 give 4; two zeros give 0.
        static int GetSparse(int own, int global) => own == 0 || global == 0 ? own + global : Math.Min(own, global);
    }

    public void SetDirty() => m_IsDirty = true;

    public void ClearBuffer() => m_InstancingCommandBuffer.ForEach(static buffer => buffer.Clear());

    public void AddBuffer(GrassTrunkData trunk)
    {
        // The tests below run in order. A disabled component or a band past the table adds
        // nothing: with maxLOD at 2, band 2 is left out. The reported flag comes after the call
        // that adds the trunk, so that grass is still added once the error has been logged.
        int band = trunk.currentDistanceIndex;
        if (
            !IsActiveAndEnabled
            || band >= m_LOD_InstancingCommandBuffer.Length
            || trunk.AddToInstancingCommandBuffer(m_LOD_InstancingCommandBuffer, sortTrunkZOrder, View())
            || _hasReportedBadType
        )
            return;

        _hasReportedBadType = true;
        EngineLog.Error($"The grass of {Name} has instances of a type without mesh or material; they are left out.");
    }

    /// <summary>
    /// Null without a live target camera, so the trunk is then added without a view to test
    /// against.
    /// </summary>
    private Frustum? View()
    {
        if (!m_TargetCamera.IsAlive())
            return null;
        // Many trunks ask in one frame; the frustum is computed for the first and reused for the
        // rest.
        if (_viewFrame != Time.FrameCount)
            (_view, _viewFrame) = (Frustum.Of(m_TargetCamera), Time.FrameCount);
        return _view;
    }

    public void Render()
    {
        if (!IsActiveAndEnabled)
            return;

        m_DebugInstanceRenderCount = m_InstancingCommandBuffer.Count;
        if (drawGizmos)
            m_CullingGroupSystem?.DrawGizmos();
        // Goes in the order that Initialize sorted. The command buffer path takes precedence over
        // the other two, and relies on Attach having put each buffer's commands on the target
        // camera.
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

    /// <summary>The cell of a position in the editor's grid: columns along x, rows of <see cref="m_GridZCount"/> along z.</summary>
    public int ToGridIndex(Vector3 position)
    {
        // The cast drops the fraction before the whole-number division. With a cell size of 10 and
        // 4 as the row factor, x 25.9 and z 31 give column 2 and row 3, so 2 + 3 * 4 = 14. A size
        // of 0 gives cell 0 instead of dividing by zero.
        int column = m_GridSize == 0 ? 0 : (int)position.X / m_GridSize;
        int row = m_GridSize == 0 ? 0 : (int)position.Z / m_GridSize;
        return column + row * m_GridZCount;
    }

    protected override void OnCreated()
    {
        // Subscribes before the instancing check, as the method returns early on devices that
        // support it.
        TerraQualityGlobalSettings.onQualitySettingsChange.AddListener(SetCullingGroupBoundingDistances);
        m_ListenQualitySettingsChange = true;
        if (RenderPipeline.Device.SupportsInstancing)
            return;

        renderWithInstancingAPI = false;
        EngineLog.Error("GrassSystemInstancingBuffer Device do not support Instancing fallback to non-Instancing API");
    }

    protected override void OnEnable()
    {
        m_IsDirty = true;
        // Before Initialize there is no target camera and this does nothing; Initialize then does
        // the attaching.
        Attach(true);
    }

    protected override void OnDisable()
    {
        ClearBuffer();
        Attach(false);
    }

    protected override void OnDestroyed()
    {
        if (m_ListenQualitySettingsChange)
            TerraQualityGlobalSettings.onQualitySettingsChange.RemoveListener(SetCullingGroupBoundingDistances);
        m_ListenQualitySettingsChange = false;
        // Must come before the recycling and clearing below: it walks the list to detach the
        // buffers, which must be off the camera before they are given back.
        Attach(false);
        m_InstancingCommandBuffer.ForEach(static buffer => buffer.Recycle());
        m_InstancingCommandBuffer.Clear();
        m_LOD_InstancingCommandBuffer = [];
        // The culling system may already be destroyed along with the object, so it is touched only
        // while alive.
        if (m_CullingGroupSystem is Behaviour culling && culling.IsAlive())
            m_CullingGroupSystem.enabled = false;
    }

    protected override void OnOverlay()
    {
        if (!showGUI)
            return;

        using Overlay.Group panel = Overlay.Column();
        Overlay.Label(Name);
        if (Overlay.Toggle(cullWithJobSystem, "cullWithJobSystem") != cullWithJobSystem)
            SwitchCulling();
        bool instanced = Overlay.Toggle(renderWithInstancingAPI, "renderWithInstancingAPI");
        if (instanced != renderWithInstancingAPI)
            (renderWithInstancingAPI, m_IsDirty) = (instanced, true);
        foreach ((int index, InstancingCommandBuffer buffer) in m_InstancingCommandBuffer.Index())
        {
            // The number in the label is the buffer's place in the sorted list, which is not its
            // band once there are several types.
            int[] counts = [.. buffer.instancingBufferList.Select(batch => batch.instanceCount)];
            Overlay.Label(
                $"LOD{index} : {string.Concat(counts.Select(count => $" {count} "))}InstanceCount={counts.Sum()}, DC cmd={buffer.commandBufferDrawMeshInstancedCount} gl={buffer.graphicsDrawMeshInstancedCount}"
            );
        }
        Overlay.Label($"CullGroupSphereCount={m_CullingGroupSystem?.boundingSphereCount}");
        Overlay.Label($"CommandCount={m_InstancingCommandBuffer.Count}, Dirty={m_IsDirty}");
    }

    /// <summary>A trunk's place in the editor's near-to-far order.</summary>
    public record struct SortedTrunk(float distance, int index);

    // The old culling system goes, with what it had found; the new one starts from the same trunks.
    private void SwitchCulling()
    {
        cullWithJobSystem = !cullWithJobSystem;
        if (m_CullingGroupSystem is Behaviour old)
            Destroy(old);
        m_CullingGroupSystem = null;
        // Visibility found by the old system would otherwise linger, and trunks out of view would
        // keep being drawn.
        foreach (GrassTrunkData trunk in m_GrassTrunkDataArray)
            trunk.isVisible = false;
        ClearBuffer();
        // With the job switch on there is no culling system, so nothing refills the buffers just
        // cleared.
        if (cullWithJobSystem)
            return;

        m_CullingGroupSystem = GameObject.AddComponent<DefaultCullingGroupSystem>();
        // The trunks go first here too, so that the new group exists when the distances arrive.
        m_CullingGroupSystem.SetGrassTrunkData(m_GrassTrunkDataArray, this);
        m_CullingGroupSystem.SetCullingGroupBoundingDistances(m_RuntimeDistances);
        m_CullingGroupSystem.SetCullingCamera(m_TargetCamera);
        m_CullingGroupSystem.SetLODSparse(lodSparse);
    }

    private void Initialize()
    {
        m_HasInitialized = true;
        m_TargetCamera = TerraSystemLocator.TerraSystemInstance.mainCamera.OrNull() ?? Camera.Main;
        // A maxLOD of 5 gives three rows, and 0 or less gives none, so that no grass is drawn.
        m_LOD_InstancingCommandBuffer = new InstancingCommandBuffer?[Math.Clamp(maxLOD, 0, Bands)][];
        for (int band = 0; band < m_LOD_InstancingCommandBuffer.Length; band++)
            m_LOD_InstancingCommandBuffer[band] = new InstancingCommandBuffer?[vegetationLODSettings.Length];
        for (int type = 0; type < vegetationLODSettings.Length; type++)
        {
            // From a type's first band without its own mesh, every later band draws with the band before it.
            for (int band = 0; band < m_LOD_InstancingCommandBuffer.Length; band++)
            {
                // A buffer of the type's own fills this slot, and the search goes on to the next
                // band.
                if (CreateBuffer(band, type) is { } buffer)
                {
                    m_LOD_InstancingCommandBuffer[band][type] = buffer;
                    continue;
                }
                // A type with a mesh for band 0 only uses that buffer in bands 1 and 2 as well.
                // The test on band covers a type with none even for band 0: there is no earlier
                // buffer to share, so its slots stay null.
                for (int later = band; band > 0 && later < m_LOD_InstancingCommandBuffer.Length; later++)
                    m_LOD_InstancingCommandBuffer[later][type] = m_LOD_InstancingCommandBuffer[band - 1][type];
                // The later bands are settled by now, so a mesh that the type has beyond the gap
                // is not used.
                break;
            }
        }
        vegetationTypeCount = vegetationLODSettings.Length;
        // Sorted before attaching, so that the camera receives the command buffers in this order
        // too.
        m_InstancingCommandBuffer.Sort(static (a, b) => a.commandOrder.CompareTo(b.commandOrder));
        Attach(IsActiveAndEnabled);
    }

    private void SetDistances() =>
        (m_Distances[0], m_Distances[1], m_Distances[2]) = (lodDistance1, lodDistance2, lodDistance3);

    private InstancingCommandBuffer? CreateBuffer(int band, int type)
    {
        // Null when the type has fewer levels than this band, or when the level lacks a mesh or a
        // material.
        if (
            vegetationLODSettings[type].lodSettings.ElementAtOrDefault(band)
            is not { instanceMesh: { } mesh, instanceMaterial: { } material }
        )
            return null;

        var buffer = InstancingCommandBuffer.Get(mesh, material, band, $" vegetationType : {type} lod: {band}");
        // Transparent grass has to be drawn after the transparent stage, the rest after the opaque
        // one. Attach uses this event both to add and to remove, so it must not change while the
        // buffer is attached.
        buffer.cameraEvent =
            material.Queue >= RenderQueue.Transparent ? CameraEvent.AfterTransparent : CameraEvent.AfterOpaque;
        m_InstancingCommandBuffer.Add(buffer);
        return buffer;
    }

    private void Attach(bool isWanted)
    {
        // Calls that change nothing stop here, so a buffer is not added twice. The flag is left
        // alone when the camera is gone.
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
