/*
 * Holds the paint of a fill or stroke and turns it into a Skia shader for a given area. Read
 * accepts either a bare colour, kept in _plain, or an object with a ramp of colours. ToShader then
 * chooses noise first, next a linear, radial or sweep gradient, and last the plain colour. Noise
 * is rendered pixel by pixel into a bitmap, while gradients are left to Skia.
 */
using System.Text.Json;
using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>What a shape is filled or stroked with: one colour, a gradient or noise.</summary>
internal sealed class Brush
{
    public Color[]? Linear;
    public Color[]? Radial;

    /// <summary>A gradient that goes round the middle.</summary>
    public Color[]? Sweep;
    public Color[]? Noise;

    /// <summary>Where each colour of a gradient lies, from 0 to 1; evenly spread unless given.</summary>
    public float[]? Stops;

    /// <summary>The way that a linear gradient runs, in degrees clockwise from "to the right".</summary>
    public float Angle = 90f;

    /// <summary>How many blotches of noise fit across and down.</summary>
    public Vector2 Cells = new(4f, 4f);
    /// <summary>
    /// Read by noise alone. TilingNoise clamps it to 1 to 10, and each further octave doubles the
    /// cells at half the weight.
    /// </summary>
    public int Octaves = 4;
    public int Seed;

    /// <summary>
    /// Used when no ramp is set, so a new Brush paints white.
    /// </summary>
    private Color _plain = Color.White;

    public static Brush Read(StoredValue value)
    {
        if (value.Kind != JsonValueKind.Object)
            return new Brush { _plain = value.As(Color.White) };

        Brush brush = value.Fill(new Brush());
        // Two colours are the least that can form a ramp. Missing stops count as matching, since
        // they are spread evenly later.
        if (
            (brush.Linear ?? brush.Radial ?? brush.Sweep ?? brush.Noise) is { Length: >= 2 } colors
            && colors.Length == (brush.Stops?.Length ?? colors.Length)
        )
            return brush;

        value.Fault(
            "A brush needs two or more colours under \"linear\", \"radial\", \"sweep\" or \"noise\", and a stop for each or none."
        );
        return new Brush();
    }

    public static SKColor ToSkia(Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public SKShader ToShader(SKRect area)
    {
        if (Noise is not null)
            return NoiseOver(area, Noise);
        if ((Linear ?? Radial ?? Sweep) is not { } ramp)
            return SKShader.CreateColor(ToSkia(_plain));

        // Gradients are laid over a square from -1 to 1, which is then stretched over the area.
        SKColor[] colors = Array.ConvertAll(ramp, ToSkia);
        // At least one pixel each way keeps the matrix invertible for an area without width or
        // height, such as that of a straight line.
        SKMatrix fit = SKMatrix.CreateScaleTranslation(
            Math.Max(area.Width, 1f) / 2f,
            Math.Max(area.Height, 1f) / 2f,
            area.MidX,
            area.MidY
        );
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Angle));
        // Lengthens the axis so that the end colours fall on the outermost corners of the square.
        // At 45 degrees the reach is 1.414 and the end is (1, 1); at 90 it is 1 and the end is (0,
        // 1), so the ramp runs from top to bottom.
        float reach = Math.Abs(sin) + Math.Abs(cos);
        var end = new SKPoint(cos * reach, sin * reach);
        return Linear is not null
                ? SKShader.CreateLinearGradient(SKPoint.Empty - end, end, colors, Stops, SKShaderTileMode.Clamp, fit)
            : Radial is not null
                ? SKShader.CreateRadialGradient(SKPoint.Empty, 1f, colors, Stops, SKShaderTileMode.Clamp, fit)
            : SKShader.CreateSweepGradient(SKPoint.Empty, colors, Stops, fit);
    }

    private SKShader NoiseOver(SKRect area, Color[] ramp)
    {
        int width = Math.Clamp((int)area.Width, 1, Drawing.LargestSide);
        int height = Math.Clamp((int)area.Height, 1, Drawing.LargestSide);
        var noise = new TilingNoise(Cells, Octaves, Seed);
        // Three colours without stops get 0, 0.5 and 1.
        float[] stops = Stops ?? [.. Enumerable.Range(0, ramp.Length).Select(index => index / (ramp.Length - 1f))];
        var pixels = new SKColor[width * height];
        // The index runs row by row. Dividing by the full width and height keeps both shares below
        // 1, where the noise would start to repeat.
        for (int index = 0; index < pixels.Length; index++)
            pixels[index] = ToSkia(
                ColorAt(ramp, stops, noise.At((float)(index % width) / width, (float)(index / width) / height))
            );

        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        return bitmap.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            SKMatrix.CreateTranslation(area.Left, area.Top)
        );
    }

    private static Color ColorAt(Color[] ramp, float[] stops, float share)
    {
        // Finds the pair of stops around the share. With stops 0, 0.5 and 1, a share of 0.7 moves
        // next to 2 and blends the last two colours at 0.4. The loop ends at the last colour, so
        // next stays inside the ramp.
        int next = 1;
        while (next < ramp.Length - 1 && stops[next] < share)
            next++;
        return Color.Lerp(ramp[next - 1], ramp[next], Maths.InverseLerp(stops[next - 1], stops[next], share));
    }
}
