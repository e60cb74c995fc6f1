using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Puts the tiles into which the tools have cut a terrain mesh in place of the whole, when the map has loaded.</summary>
public sealed class TerraTiledMeshCutter : Behaviour, ITerraSceneLoadedListener, ITerraSceneExportListener
{
    /// <summary>For the tools: the side of a tile.</summary>
    public int size = 100;

    /// <summary>The whole terrain mesh, which the tiles stand in for.</summary>
    public MeshFilter? meshFilter;
    public List<Mesh> meshes = [];
    public MeshRenderer[] m_TiledMeshRenderers = [];

    /// <summary>Entry i is that of tile i.</summary>
    public LightmapData[] m_TiledMeshRenderersLightMapData = [];

    // For the tools: what the cut copies from the whole mesh's renderer.
    public bool copyLightmapSettings;
    public bool copyShadowSettings;
    public bool copyFlagsSettings;
    public bool runTimeBatching;
    public bool m_On = true;

    public int loadOrder => 1000;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        List<(MeshRenderer Tile, Mesh? Mesh)> kept = [];
        foreach ((MeshRenderer tile, LightmapData light) in m_TiledMeshRenderers.Zip(m_TiledMeshRenderersLightMapData))
        {
            (tile.LightmapIndex, tile.LightmapScaleOffset) = (light.index, light.scaleOffset);
            kept.Add((tile, tile.GetComponent<MeshFilter>().OrNull()?.Mesh));
        }

        if (runTimeBatching)
        {
            StaticBatching.Combine(GameObject);

            // The batch holds a copy, so a tile's own mesh is no longer needed; one that could not be batched still is.
            if (isRuntimeScene)
            {
                foreach ((MeshRenderer tile, Mesh? mesh) in kept)
                {
                    if (tile.IsPartOfStaticBatch)
                        DestroyImmediate(mesh);
                }
            }
        }
        meshFilter.OrNull()?.GameObject.SetActive(false);
    }

    public void SetCullingGroupCamera(Camera? camera) { }

    public struct LightmapData
    {
        public int index;
        public Vector4 scaleOffset;
    }
}
