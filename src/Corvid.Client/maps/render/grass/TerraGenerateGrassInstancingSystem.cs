using CorvidEngine.Rendering;
using Terra.VegetationSystem;

namespace TerraSupport;

/// <summary>Hands a profile to the grass system beside it, once the map has loaded.</summary>
public sealed class TerraGenerateGrassInstancingSystem
    : TerraNodeSortBase,
        ITerraSceneLoadedListener,
        ITerraSceneExportListener
{
    public TerraGrassInstancingProfile? profile;

    /// <summary>The grass as the designer has placed it, which gives way to the instanced grass.</summary>
    public List<GameObject?> m_GrassRoots = [];
    public bool m_On = true;
    public bool m_IsRuntimeScene;

    // For the map tools that make the trunks; the running game does not read them.
    public bool instancer;
    public float minBoundingSphereSize = 10f;
    public float minMergeBoundingSphereDistance = 2.5f;
    public float minMergeBoundingSphereSize = 5f;
    public bool mergeBoundingSphereData = true;
    public float mergeBoundingSphereDataScale = 1f;
    public int mergeBoundingSphereDataCount = 1;
    public List<BoundingSphereData> m_MergeTempPass = [];
    public TerraGenerateGrassInstancingSystemSettings? m_GenerateGrassInstancingSystemSettings;

    public int loadOrder => 100;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        if (!profile.IsAlive() || GetComponent<GrassSystemInstancingBuffer>() is not { } grass)
            return;

        grass.vegetationLODSettings = profile.vegetationLODSettings;
        Guard.Run(() => grass.SetGrassTrunkData(profile.data));
        m_IsRuntimeScene = isRuntimeScene;
        if (isRuntimeScene)
            return;

        foreach (
            Renderer placed in m_GrassRoots
                .SelectMany(root => root.OrNull()?.GetComponentsInChildren<Renderer>() ?? [])
                .ToArray()
        )
            placed.GameObject.SetActive(false);
    }

    public void SetCullingGroupCamera(Camera? camera) =>
        GetComponent<GrassSystemInstancingBuffer>().OrNull()?.SetCullingGroupCamera(camera);

    public void OnAfterSceneExport() => m_GrassRoots.Clear();
}
