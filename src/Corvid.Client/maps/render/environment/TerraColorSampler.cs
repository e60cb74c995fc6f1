using CorvidEngine.Rendering;

namespace TerraSupport;

/// <summary>Publishes a picture of the whole map from above, which the tools have baked, for shaders that read it by world position.</summary>
public abstract class TerraColorSampler : Behaviour
{
    public Texture? TerrainColorTex;

    /// <summary>The side of the baked picture in pixels, and what the tools divide it by.</summary>
    public int mapSize = 512;
    public int downScale = 1;
    public Vector2 _RuntimeOffset;

    protected void Publish(string texture, string tiling, Vector4 offsetAndScale)
    {
        Shader.Globals.SetTexture(texture, TerrainColorTex);
        Shader.Globals.SetVector(tiling, offsetAndScale + new Vector4(_RuntimeOffset.X, _RuntimeOffset.Y, 0f, 0f));
    }
}
