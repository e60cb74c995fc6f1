namespace CorvidEngine.Rendering;

/// <summary>What a pixel of a <see cref="RenderTexture"/> holds.</summary>
public enum RenderTextureFormat
{
    Argb32,
    Rgb565,
    Depth,
}
