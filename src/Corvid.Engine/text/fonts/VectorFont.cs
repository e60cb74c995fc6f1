/*
 * Measures and draws outline characters with SkiaSharp. Advance rests on Find, which picks a
 * typeface that has the character and caches its glyph index and width. GetGlyph asks GlyphAtlas
 * for a picture first and calls Rasterise, which also uses Find, only when the atlas has none. All
 * of this shares one mutable SKFont, so Pen must be called before each use, and a pen taken
 * earlier changes with the next call.
 */
using CorvidEngine.Rendering;
using SkiaSharp;

namespace CorvidEngine.UI;

/// <summary>An outline font, whose glyphs are drawn into the shared atlas on demand. What it lacks comes from installed fonts.</summary>
public sealed class VectorFont : Font
{
    private const float MeasuringSize = 256f;
    private const int LargestPixelSize = 256;
    private const float BoldWidening = 0.03f;
    private const float ItalicSkew = -0.22f;

    /// <summary>The system's typeface with Chinese glyphs.</summary>
    public static readonly SKTypeface Chinese = FindChinese();

    private readonly Dictionary<int, Outline> _outlines = [];
    private readonly SKTypeface _typeface;
    private readonly SKFont _pen = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        LinearMetrics = true,
        EmbeddedBitmaps = false,
    };

    internal VectorFont(SKTypeface? typeface = null)
    {
        _typeface = typeface ?? Chinese;
        // Skia counts y downwards, so its ascent is negative and changes sign here.
        SKFontMetrics metrics = Pen(_typeface, MeasuringSize, FontStyle.Normal).Metrics;
        (Ascent, Descent) = (-metrics.Ascent / MeasuringSize, metrics.Descent / MeasuringSize);
    }

    public override Texture Texture => GlyphAtlas.Texture;

    internal override float Ascent { get; }
    internal override float Descent { get; }

    /// <summary>Reads a TrueType or OpenType file.</summary>
    public static VectorFont FromBytes(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        return new VectorFont(SKTypeface.FromData(data) ?? throw new InvalidDataException("The file is not a font."));
    }

    /// <summary>
    /// Outlines are measured in the normal style, so bold adds a fixed share: 0.6 at size 20.
    /// Italic adds nothing.
    /// </summary>
    internal override float Advance(int character, FontStyle style) =>
        Find(character).Advance + ((style & FontStyle.Bold) != 0 ? BoldWidening : 0f);

    internal override Glyph GetGlyph(int character, FontStyle style, float size, float pixelScale)
    {
        int pixelSize = Math.Clamp(Maths.RoundToInt(size * pixelScale), 1, LargestPixelSize);
        // The atlas is shared by fonts, so the key carries this font's id.
        var key = new GlyphAtlas.Key(InstanceId, character, pixelSize, style);
        if (!GlyphAtlas.TryGet(key, out Glyph glyph))
            glyph = Rasterise(key);

        // Below the largest size one texel is one pixel, which is what keeps text sharp.
        float toUnits = pixelSize < LargestPixelSize ? 1f / pixelScale : size / pixelSize;
        // Size 20 at scale 1.5 is drawn at 30 pixels, and a picture 15 pixels wide becomes 10
        // units. Size 400 at scale 1 is drawn at 256 and stretched by 1.5625.
        return glyph with { Area = new Rect(glyph.Area.Min * toUnits, glyph.Area.Size * toUnits) };
    }

    private static SKTypeface FindChinese()
    {
        const string preferred = "WenQuanYi Micro Hei";
        // The family name is compared because the match may be a substitute.
        return SKFontManager.Default.MatchFamily(preferred) is { FamilyName: preferred } typeface
            ? typeface
            : SKFontManager.Default.MatchCharacter('汉') ?? SKTypeface.Default;
    }

    private SKFont Pen(SKTypeface typeface, float size, FontStyle style)
    {
        _pen.Typeface = typeface;
        _pen.Size = size;
        _pen.Embolden = (style & FontStyle.Bold) != 0;
        _pen.SkewX = (style & FontStyle.Italic) != 0 ? ItalicSkew : 0f;
        return _pen;
    }

    private Outline Find(int character)
    {
        if (_outlines.TryGetValue(character, out Outline outline))
            return outline;

        // When no installed font has the character either, the font's own typeface supplies its
        // missing-glyph picture.
        SKTypeface typeface =
            Has(_typeface) ? _typeface
            : Has(Chinese) ? Chinese
            : SKFontManager.Default.MatchCharacter(character) ?? _typeface;
        // Has changes the shared pen, so it is set up again for the chosen typeface.
        SKFont pen = Pen(typeface, MeasuringSize, FontStyle.Normal);
        ushort index = pen.GetGlyph(character);
        return _outlines[character] = new Outline(typeface, index, pen.MeasureText([index]) / MeasuringSize);

        bool Has(SKTypeface candidate) => Pen(candidate, MeasuringSize, FontStyle.Normal).ContainsGlyph(character);
    }

    private Glyph Rasterise(GlyphAtlas.Key key)
    {
        Outline outline = Find(key.Character);
        SKFont pen = Pen(outline.Typeface, key.PixelSize, key.Style);
        pen.MeasureText([outline.Index], out SKRect bounds);
        // Blanks are stored too, with an empty area, so that they are found next time.
        if (bounds.IsEmpty)
            return GlyphAtlas.Add(key, default, []);

        SKRectI box = SKRectI.Ceiling(bounds, outwards: true);
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var surface = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        using var run = new SKTextBlobBuilder();
        run.AddRun([outline.Index], pen);
        using SKTextBlob? blob = run.Build();
        surface.Clear();
        // Shifts the glyph so that the box's corner falls on the bitmap's: a box from left -1 and
        // top -20 draws at (1, 20).
        surface.DrawText(blob, -box.Left, -box.Top, paint);
        // Glyph areas count y upwards, so a box reaching 5 below the baseline starts at -5.
        return GlyphAtlas.Add(key, new Rect(box.Left, -box.Bottom, box.Width, box.Height), bitmap.GetPixelSpan());
    }

    private readonly record struct Outline(SKTypeface Typeface, ushort Index, float Advance);
}
