using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Publishes the map's light as a camera has captured it.</summary>
public sealed class TerraLightMapColorCapture : TerraColorSampler
{
    /// <summary>The name of the file that the tools bake.</summary>
    public const string c_FileName = "CustomTerrainLightmapColorTex";

    /// <summary>The shader with which the tools capture the light.</summary>
    public Shader? m_LightmapShader;

    public Vector4 _WorldSpaceTerrainMapST = new(0f, 0f, 1f, 1f);

    // What the tools bake into and at what density; the game only publishes the result.
    public Texture2D? outut1_texture2D;
    public Texture2D? outut2_texture2D;
    public float texelPerUnit = 1f;

    protected override void OnFirstFrame() =>
        Publish("_WorldSpaceLightMapTex", "_WorldSpaceLightMapST", _WorldSpaceTerrainMapST);
}
