/*
 * Turns a layer into a path that PictureLayer fills and strokes. Path data wins over text, and
 * text over the shape. The caller owns the returned path and must dispose it.
 */
using CorvidEngine.UI;
using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>Makes the outline of a layer's shape, path or text.</summary>
internal static class Outlines
{
    public static SKPath Of(PictureLayer layer, SKRect box)
    {
        // The box plays no part here. PictureLayer.Read has already cleared data that does not
        // parse.
        if (layer.Path is not null)
            return SKPath.ParseSvgPathData(layer.Path);
        if (layer.Text is not null)
            return OfText(layer.Text, layer.FontSize ?? box.Height * 0.8f, layer.Bold, box);

        using var builder = new SKPathBuilder();
        if (layer.Shape == ShapeKind.Rect)
            builder.AddRoundRect(box, layer.Radius, layer.Radius);
        else if (layer.Shape == ShapeKind.Ellipse)
            builder.AddOval(box);
        else
            builder.AddPoly(
                layer.Shape == ShapeKind.Star
                    ? Corners(box, 2 * layer.Sides, layer.Inner)
                    : Corners(box, layer.Sides, 1f),
                close: true
            );
        return builder.Detach();
    }

    /// <summary>Points around the box from the top, every second one drawn in by a share.</summary>
    private static SKPoint[] Corners(SKRect box, int count, float inner) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    (float sin, float cos) = MathF.SinCos(MathF.Tau * index / count);
                    // A star with 5 sides and an inner share of 0.45 arrives as 10 points: even
                    // ones reach 0.5 of the box from its middle, odd ones 0.225. A polygon passes
                    // 1, so all its points reach equally far.
                    float reach = (index % 2 == 0 ? 1f : inner) / 2f;
                    return new SKPoint(box.MidX + sin * reach * box.Width, box.MidY - cos * reach * box.Height);
                }),
        ];

    private static SKPath OfText(string text, float size, bool bold, SKRect box)
    {
        using var font = new SKFont(VectorFont.Chinese, size) { Embolden = bold };
        // Checked first, because missing glyphs would otherwise be drawn as placeholder boxes or
        // blanks.
        if (!font.ContainsGlyphs(text))
            throw new AssetException($"The system's font cannot draw '{text}'.");

        // The ink is measured from the start of the baseline, so subtracting its middle centres
        // the visible letters. Ink from y -20 to 4 has its middle at -8, which puts the baseline 8
        // below the box's middle.
        font.MeasureText(text, out SKRect ink);
        return font.GetTextPath(text, new SKPoint(box.MidX - ink.MidX, box.MidY - ink.MidY));
    }
}
