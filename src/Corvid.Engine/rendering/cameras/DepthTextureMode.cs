namespace CorvidEngine.Rendering;

/// <summary>What a camera hands to shaders of the depth it has drawn.</summary>
public enum DepthTextureMode
{
    None = 0,

    /// <summary>The depth of its target texture, as "_CameraDepthTexture".</summary>
    Depth = 1,
}
