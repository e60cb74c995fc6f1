namespace CorvidEngine.Rendering;

/// <summary>What a pixel of a <see cref="RenderTexture"/> holds.</summary>
public enum RenderTextureFormat
{
    Argb32,
    Rgb565,
    Depth,

    /// <summary>Half floats, 16 bits a channel, which keep values above 1 and below 0.</summary>
    ArgbHalf,
}
