// The level-design tools leave these on a map's objects. The game reads none of them, but a scene that names them must load.
namespace TerraSupport;

/// <summary>
/// Plain data holders without methods: they derive from Component rather than Behaviour, and the
/// values that some carry are public fields whose initialisers stand until something else sets
/// them.
/// </summary>
public sealed class TerraCategoryConfig : Component;

public sealed class TerraCategoryRoot : Component;

public sealed class TerraPrefabGroupNode : Component;

public sealed class TerraRendererSortingLayer : Component;

public sealed class TerraRevertMaterials : Component;

public sealed class TerraOcclusionBaker : Component;

public sealed class TerraPlantObjSC : Component;

public sealed class TerraPartSC : Component;

public sealed class TerraBillBObjSC : Component
{
    public CorvidEngine.Rendering.Renderer? Render;
    public Transform? Transf;
}

public sealed class TerraScaleInfo : Component
{
    /// <summary>
    /// Unlike the intensity, which starts at -1, this starts at 0.
    /// </summary>
    public float lightRange;
    public float intensity = -1f;
}

public sealed class TerraStaticOcclusionCullingFlag : Component
{
    public bool occluderStatic;
    public bool occludeeStatic;
}

public sealed class TerraBuildTimeStaticBatchingBehavior : Component
{
    public Transform? targetRoot;
    /// <summary>
    /// This limit is held apart from the 800 of TerraRuntimeStaticBatchingBehaviorGroup and the
    /// 2000 of TerraSystemBatchingUtils, so changing one leaves the others as they are.
    /// </summary>
    public int maxVertexCount = 1200;
    public int maxMaterialRefCount = 8;
}

public sealed class TerraNavMeshHeightFitter : Component
{
    public float YOffset = 0.5f;
    public string m_OriginalMeshPath = "";
    /// <summary>
    /// Null until a mesh is assigned, while the path above starts as an empty string and not as
    /// null.
    /// </summary>
    public CorvidEngine.Rendering.Mesh? m_NewMesh;
}

public sealed class TerraLightProbeGroupPlacer : Component
{
    public const string BaseTag = "@AutoGenerateLightProbe";
    public float m_OutterRadius = 1f;
    public float m_InnerRadius = 0.5f;
    public float m_BoundRadiusPercent = 0.5f;
    public float m_ExpandSize = 1f;
    public bool m_RayCasting;
    public bool m_ForceVertex;
    public Bounds worldBound;
    public int m_MaxLightProbeCount = 8;
    public float m_LowestY;
}
