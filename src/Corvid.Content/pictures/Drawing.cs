/*
 * Collects a picture's settings from JSON and paints them. With returns a changed copy and leaves
 * this one as it was, so several sprites can start from one shared drawing. Render paints the
 * layers in list order onto a new surface of the drawing's size, and the caller disposes the
 * image.
 */
using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>One picture of a recipe: its size, its layers from the bottom up, and what it needs as a sprite.</summary>
internal sealed record Drawing(string Name)
{
    /// <summary>
    /// Also the limit for a finished sheet and for a brush's noise bitmap.
    /// </summary>
    public const int LargestSide = 4096;

    public SKSizeI Size { get; private init; } = new(64, 64);
    public Vector4 Border { get; private init; }
    public Vector2 Pivot { get; private init; } = new(0.5f, 0.5f);

    private PictureLayer[] Layers { get; init; } = [];

    /// <summary>This drawing with what a recipe adds; its layers go on top.</summary>
    public Drawing With(StoredValue recipe, params ReadOnlySpan<string> otherKeys)
    {
        // Each known member replaces its value, except layers, which are appended. Keys in
        // otherKeys are passed over because the caller reads them itself; others are reported.
        Drawing drawing = this;
        foreach (StoredValue member in recipe.Members())
        {
            if (member.Key == "size")
                drawing = drawing with { Size = ReadSize(member) };
            else if (member.Key == "border")
                drawing = drawing with { Border = member.As(Border) };
            else if (member.Key == "pivot")
                drawing = drawing with { Pivot = member.As(Pivot) };
            else if (member.Key == "layers")
                drawing = drawing with { Layers = [.. Layers, .. member.Items().Select(PictureLayer.Read)] };
            else if (!otherKeys.Contains(member.Key))
                member.Fault($"A picture has no '{member.Key}'.");
        }
        return drawing;
    }

    public SKImage Render()
    {
        using SKSurface surface = SKSurface.Create(new SKImageInfo(Size.Width, Size.Height, SKColorType.Rgba8888));
        foreach (PictureLayer layer in Layers)
            layer.Draw(surface.Canvas, Size);
        return surface.Snapshot();
    }

    private SKSizeI ReadSize(StoredValue value)
    {
        // Fractions are cut off after the check, so 64.9 gives 64 pixels.
        if (value.As(Vector2.One) is { X: >= 1 and <= LargestSide, Y: >= 1 and <= LargestSide } size)
            return new SKSizeI((int)size.X, (int)size.Y);

        value.Fault($"A side must be from 1 to {LargestSide} pixels.");
        return Size;
    }
}
