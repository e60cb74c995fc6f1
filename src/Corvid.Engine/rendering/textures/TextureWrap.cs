namespace CorvidEngine.Rendering;

/// <summary>What lies beyond a texture's edges.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}
