/*
 * Paints one picture of the whole ground, working cell by cell in parallel. Shadows are drawn
 * first into a mask of one byte per pixel, which the painting then only reads. Each pixel starts
 * from the ground's colours, has the nearby patches blended over it in recipe order, and is
 * darkened by the mask. Two noise fields vary the result: one picks shades within a colour list,
 * and both together shift the patches' borders.
 */
using Corvid.Content.Pictures;
using SkiaSharp;

namespace Corvid.Content.Maps;

/// <summary>Paints the whole ground from above: the patches' colours, and the props' shadows. Alpha falls to a half as the grain rises to 1.</summary>
internal static class GroundPainter
{
    private const int PixelsInMetre = 4;
    private const float MottleLength = 7f;
    private const float WanderLength = 2.5f;

    public static Picture Paint(MapRecipe map, Land land, List<Prop> props)
    {
        int size = land.Side * PixelsInMetre;
        GroundRecipe ground = map.Ground;
        // The noise's scale follows the land's side, so mottles keep their size in metres on any
        // map. The separate seeds keep the two patterns from matching.
        var mottles = new TilingNoise(Vector2.One * (land.Side / MottleLength), 3, ground.Seed + 1);
        var wanders = new TilingNoise(Vector2.One * (land.Side / WanderLength), 1, ground.Seed + 2);
        byte[] shadows = CastShadows(map, land, props, size);
        var picture = new Picture(size, size);
        // Cells can run at once because each writes only its own square of pixels.
        Parallel.For(0, land.Cells * land.Cells, PaintCell);
        return picture;

        void PaintCell(int cell)
        {
            const int Pixels = Land.Cell * PixelsInMetre;
            (int left, int bottom) = (cell % land.Cells * Pixels, cell / land.Cells * Pixels);
            Vector2 middle = PlaceOf(left + Pixels / 2, bottom + Pixels / 2);
            // Skips patches too far off to matter, measured once for the cell. The added cell
            // length covers the way from its middle to its corners. Patches without colours are
            // left out because Mix needs at least one.
            List<PatchRecipe> near = ground.Patches.FindAll(patch =>
                patch.Colors.Length > 0 && patch.Distance(middle) < patch.Soft + patch.Ragged + Land.Cell
            );
            for (int pixel = 0; pixel < Pixels * Pixels; pixel++)
                PaintPixel(left + pixel % Pixels, bottom + pixel / Pixels, near);
        }

        void PaintPixel(int x, int y, List<PatchRecipe> patches)
        {
            (float u, float v) = ((float)x / size, (float)y / size);
            float mottle = mottles.At(u, v);
            // Two noises of a half each give 0, so borders move both ways about their true line.
            float wander = patches.Count > 0 ? wanders.At(u, v) + mottle - 1f : 0f;
            Color color = Mix(ground.Colors, mottle);
            // Later patches cover earlier ones, so their order in the recipe is visible.
            foreach (PatchRecipe patch in patches)
                color = Color.Lerp(
                    color,
                    Mix(patch.Colors, mottle) with
                    {
                        A = 1f - patch.Grain / 2f,
                    },
                    patch.Weight(PlaceOf(x, y), wander)
                );
            picture[x, y] = color * Color.Lerp(Color.White, ground.Shade, shadows[y * size + x] / 255f);
        }

        // The half takes the pixel's centre: pixel 0 lies 0.125 metres in from the land's start.
        Vector2 PlaceOf(int x, int y) =>
            new(land.Start + (x + 0.5f) / PixelsInMetre, land.Start + (y + 0.5f) / PixelsInMetre);
    }

    /// <summary>
    /// Expects a share from 0 to 1. With three colours, 0.75 gives place 1.5, halfway between the
    /// second and third; at a share of 1 the Min keeps the upper index inside the array.
    /// </summary>
    private static Color Mix(Color[] colors, float share)
    {
        float place = share * (colors.Length - 1);
        return Color.Lerp(colors[(int)place], colors[Math.Min((int)place + 1, colors.Length - 1)], place % 1f);
    }

    /// <summary>How much of each pixel is in shadow. A prop's shadow falls on level ground at its own foot.</summary>
    private static byte[] CastShadows(MapRecipe map, Land land, List<Prop> props, int size)
    {
        Vector3 sun = Quaternion.Euler(map.Sun) * Vector3.Forward;
        // The shift of a shadow for each metre of height. A sun direction with Y at -0.5 moves it
        // about 1.73 metres; the floor of 0.2 stops a low sun from stretching it beyond 5.
        Vector3 slant = sun / MathF.Max(-sun.Y, 0.2f);
        // Corners below the prop's foot are not shifted, as they would otherwise slide towards the
        // sun.
        SKPoint[] corners =
        [
            .. from prop in props
            from triangle in prop.Triangles
            from corner in triangle
            let point = prop.Position + corner + slant * MathF.Max(corner.Y, 0f)
            select new SKPoint((point.X - land.Start) * PixelsInMetre, (point.Z - land.Start) * PixelsInMetre),
        ];

        using var mask = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8));
        using var canvas = new SKCanvas(mask);
        using var blur = SKImageFilter.CreateBlur(0.9f, 0.9f);
        using var softening = new SKPaint { ImageFilter = blur };
        using var ink = new SKPaint();
        canvas.Clear();
        // The blur applies to the layer as a whole when it is restored, so overlapping triangles
        // are softened as one shape.
        canvas.SaveLayer(softening);
        // The batch size is a multiple of three, so no triangle is split between batches.
        foreach (SKPoint[] batch in corners.Chunk(3 * 10_000))
        {
            using var triangles = SKVertices.CreateCopy(SKVertexMode.Triangles, batch, null);
            canvas.DrawVertices(triangles, SKBlendMode.Dst, ink);
        }
        // The layer reaches the mask only here, so the bytes must be read afterwards.
        canvas.Restore();
        return mask.Bytes;
    }
}
