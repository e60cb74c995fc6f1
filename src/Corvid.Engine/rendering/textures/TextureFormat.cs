namespace CorvidEngine.Rendering;

/// <summary>What a pixel of a <see cref="Texture2D"/> holds.</summary>
public enum TextureFormat
{
    Rgba32,

    /// <summary>One byte, which shaders read as white with that alpha.</summary>
    Alpha8,
}
