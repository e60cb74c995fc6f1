/*
 * Builds a BitmapFont from JSON by gathering one sprite per character, first from the strip's
 * cells and then from the single sprites, which replace a cell's picture of the same character.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>Reads a ".font.json" file: a strip of equal cells, single sprites by character, or both.</summary>
internal sealed class BitmapFontReader : AssetReader
{
    public override string[] Endings => [".font.json"];
    public override Type[] Kinds => [typeof(BitmapFont)];

    public override EngineObject Read(AssetFile file)
    {
        Source source = file.Json.Fill(new Source());
        var glyphs = new Dictionary<char, Sprite>();
        if (source.Strip is { } strip)
        {
            // A strip 160 wide with 10 characters has cells 16 wide, so the character at position
            // 3 covers x 48 to 64.
            float width = (float)strip.Width / source.Characters.Length;
            foreach ((int cell, char character) in source.Characters.Index())
                glyphs[character] = new Sprite(strip, new Rect(cell * width, 0f, width, strip.Height), Vector2.Zero);
        }
        foreach ((string key, Sprite? sprite) in source.Glyphs)
        {
            if (key is [char character] && sprite.IsAlive())
                glyphs[character] = sprite;
            else
                file.Fault($"The glyph '{key}' is not one character with a sprite.");
        }
        // The constructor throws when no glyph was gathered or the sprites lie on several
        // textures.
        return new BitmapFont(glyphs, source.Spacing);
    }

    private sealed class Source
    {
        public Texture? Strip;
        public string Characters = "";
        public Dictionary<string, Sprite?> Glyphs = [];
        public float Spacing;
    }
}
