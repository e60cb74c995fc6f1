using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Puts the tiles into which the tools have cut a terrain mesh in place of the whole, when the map has loaded.</summary>
public sealed class TerraTiledMeshCutter : Behaviour, ITerraSceneLoadedListener, ITerraSceneExportListener
{
    public MeshFilter? meshFilter;
    public MeshRenderer[] m_TiledMeshRenderers = [];

    /// <summary>One for each tile.</summary>
    public LightmapData[] m_TiledMeshRenderersLightMapData = [];
    public bool runTimeBatching;
    public bool m_On = true;

    public int loadOrder => 1000;

    public bool isOn => m_On;

    public bool isAfterSceneLoaded { get; set; }

    public void OnAfterSceneLoaded(bool isRuntimeScene)
    {
        foreach ((MeshRenderer tile, LightmapData light) in m_TiledMeshRenderers.Zip(m_TiledMeshRenderersLightMapData))
            (tile.LightmapIndex, tile.LightmapScaleOffset) = (light.index, light.scaleOffset);
        meshFilter.OrNull()?.GameObject.SetActive(false);
        if (runTimeBatching)
            StaticBatching.Combine(GameObject);
    }

    public void SetCullingGroupCamera(Camera? camera) { }

    public struct LightmapData
    {
        public int index;
        public Vector4 scaleOffset;
    }
}
