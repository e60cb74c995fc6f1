using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A source of glyphs. Its measures are in proportion to the size, so text wraps alike at any window size.</summary>
public abstract class Font : EngineObject
{
    private static Font? s_default;

    /// <summary>The font of texts that name none: an installed one that has Chinese characters.</summary>
    public static Font Default => s_default.IsAlive() ? s_default : s_default = new VectorFont { Name = "Default" };

    public abstract Texture? Texture { get; }

    /// <summary>How far a line reaches above its baseline, at size 1.</summary>
    internal abstract float Ascent { get; }
    internal abstract float Descent { get; }

    /// <summary>How far a character moves the pen, at size 1.</summary>
    internal abstract float Advance(int character, FontStyle style);

    internal abstract Glyph GetGlyph(int character, FontStyle style, float size, float pixelScale);
}
