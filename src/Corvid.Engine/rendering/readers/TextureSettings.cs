namespace CorvidEngine.Rendering;

/// <summary>What the settings file beside an image may say.</summary>
internal sealed class TextureSettings
{
    public FilterMode Filter = FilterMode.Bilinear;

    /// <summary>Unless these two are set, a sprite's image is clamped and has no mipmaps, and any other repeats and has them.</summary>
    public TextureWrap? Wrap;
    public bool? Mipmaps;

    /// <summary>The whole image as a sprite of the same name.</summary>
    public SpriteSettings? Sprite;
    public Dictionary<string, SpriteSettings> Sprites = [];
}
