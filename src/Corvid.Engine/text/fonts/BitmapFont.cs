using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A font of ready-made pictures on one texture, such as the digits of combat text. Other characters take no room.</summary>
public sealed class BitmapFont : Font
{
    private readonly Dictionary<int, Sprite> _glyphs;
    private readonly float _height;
    private readonly float _spacing;

    /// <summary>The tallest picture is as high as the font size. The spacing is in pixels of the pictures.</summary>
    public BitmapFont(IReadOnlyDictionary<char, Sprite> glyphs, float spacing = 0f)
    {
        if (glyphs.Values.Select(sprite => sprite.Texture).Distinct().ToArray() is not [Texture texture])
            throw new ArgumentException("A bitmap font needs pictures, all on one texture.");

        _glyphs = glyphs.ToDictionary(pair => (int)pair.Key, pair => pair.Value);
        (Texture, _height, _spacing) = (texture, glyphs.Values.Max(sprite => sprite.Rect.Height), spacing);
    }

    public override Texture Texture { get; }

    internal override float Ascent => 1f;
    internal override float Descent => 0f;

    internal override float Advance(int character, FontStyle style) =>
        _glyphs.TryGetValue(character, out Sprite? sprite) ? (sprite.Rect.Width + _spacing) / _height : 0f;

    internal override Glyph GetGlyph(int character, FontStyle style, float size, float pixelScale) =>
        _glyphs.TryGetValue(character, out Sprite? sprite)
            ? new Glyph(new Rect(Vector2.Zero, sprite.Rect.Size * (size / _height)), sprite.Uv)
            : default;
}
