using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>One shape of a picture and how it is painted. Measures are in pixels from the top left.</summary>
internal sealed class PictureLayer
{
    public ShapeKind Shape;

    /// <summary>The shape's box; the whole picture unless given.</summary>
    public Rect? Rect;
    public Vector2 Inset;
    public float Radius;
    public int Sides = 5;

    /// <summary>How far out a star's inner corners lie, as a share of its points.</summary>
    public float Inner = 0.45f;

    /// <summary>SVG path data, drawn as it stands.</summary>
    public string? Path;
    public string? Text;
    public float? FontSize;
    public bool Bold;

    /// <summary>Degrees clockwise about the middle of the shape.</summary>
    public float Rotate;
    public float Width = 1f;
    public Color? Glow;
    public float GlowSize = 4f;
    public Vector2 GlowOffset;
    public float Blur;
    public float Opacity = 1f;
    public SKBlendMode Blend = SKBlendMode.SrcOver;

    private Brush? _fill;
    private Brush? _stroke;

    public static PictureLayer Read(StoredValue value)
    {
        PictureLayer layer = value.Fill(new PictureLayer(), "fill", "stroke");
        layer._stroke = value.Member("stroke") is { } stroke ? Brush.Read(stroke) : null;
        layer._fill =
            value.Member("fill") is { } fill ? Brush.Read(fill)
            : layer._stroke is null ? new Brush()
            : null;

        using SKPath? outline = layer.Path is null ? null : SKPath.ParseSvgPathData(layer.Path);
        if (layer.Path is not null && outline is null)
        {
            value.Fault("The path is not SVG path data.");
            layer.Path = null;
        }
        if (layer.Sides is < 3 or > 360)
        {
            value.Fault("A shape has from 3 to 360 sides.");
            layer.Sides = 3;
        }
        return layer;
    }

    public void Draw(SKCanvas canvas, SKSizeI size)
    {
        Rect given = Rect ?? new Rect(0f, 0f, size.Width, size.Height);
        SKRect box = SKRect.Inflate(SKRect.Create(given.X, given.Y, given.Width, given.Height), -Inset.X, -Inset.Y);

        // A stroke stays inside the box, so that a frame around the whole picture is not cut in half.
        float margin = _stroke is null ? 0f : Width / 2f;
        using SKPath outline = Outlines.Of(this, SKRect.Inflate(box, -margin, -margin));
        SKRect area = Path is null && Text is null ? box : outline.TightBounds;

        using SKImageFilter? blur = Blur > 0f ? SKImageFilter.CreateBlur(Blur, Blur) : null;
        using SKImageFilter? glow = Glow is { } color
            ? SKImageFilter.CreateDropShadow(
                GlowOffset.X,
                GlowOffset.Y,
                GlowSize / 2f,
                GlowSize / 2f,
                Brush.ToSkia(color),
                blur
            )
            : null;
        using var finish = new SKPaint
        {
            ColorF = new SKColorF(0f, 0f, 0f, Opacity),
            BlendMode = Blend,
            ImageFilter = glow ?? blur,
        };
        canvas.SaveLayer(finish);
        canvas.RotateDegrees(Rotate, area.MidX, area.MidY);

        // Letters are too thin to share with their outline, so it goes behind them.
        if (Text is not null)
            Paint(canvas, outline, area, _stroke, SKPaintStyle.Stroke, 2f * Width);
        Paint(canvas, outline, area, _fill, SKPaintStyle.Fill, 0f);
        if (Text is null)
            Paint(canvas, outline, area, _stroke, SKPaintStyle.Stroke, Width);
        canvas.Restore();
    }

    private void Paint(SKCanvas canvas, SKPath outline, SKRect area, Brush? brush, SKPaintStyle style, float width)
    {
        if (brush is null)
            return;

        using SKShader shader = brush.ToShader(area);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = shader,
            Style = style,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = this is { Shape: ShapeKind.Rect, Path: null, Text: null }
                ? SKStrokeJoin.Miter
                : SKStrokeJoin.Round,
        };
        canvas.DrawPath(outline, paint);
    }
}
