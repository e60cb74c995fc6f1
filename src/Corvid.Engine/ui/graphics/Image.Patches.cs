/*
 * Builds the mesh of an image whose borders keep their size while its middle stretches or repeats.
 * Strips cuts each axis separately into pieces that pair a length in the drawn area with a length
 * in the texture. AddPatches then crosses rows with columns and adds a quad for each cell that is
 * to be seen.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

public partial class Image
{
    // Beyond this, tiles grow instead of multiplying.
    private const int MaxTilesAcross = 120;

    private static Vector2 LowBorder(Sprite sprite) => new(sprite.Border.X, sprite.Border.Y);

    private static Vector2 HighBorder(Sprite sprite) => new(sprite.Border.Z, sprite.Border.W);

    private static float? UvAt(List<Strip> strips, float position)
    {
        foreach (Strip strip in strips)
        {
            // The end is exclusive, so a position on a seam belongs to the later strip, and an
            // empty strip never matches, which keeps the division from zero.
            if (position >= strip.Start && position < strip.Start + strip.Length)
                return strip.UvStart + strip.UvLength * (position - strip.Start) / strip.Length;
        }
        return null;
    }

    private void AddPatches(MeshBuilder mesh, Sprite sprite)
    {
        using ScratchList<Strip> columns = Strips(sprite, 0),
            rows = Strips(sprite, 1);
        // An upper bound, since empty cells and an unfilled centre are skipped below.
        mesh.MakeRoomForQuads(rows.Items.Count * columns.Items.Count);
        foreach (Strip row in rows.Items)
        {
            foreach (Strip column in columns.Items)
            {
                // With four borders and a stretched middle this gives nine quads, or eight without
                // the centre.
                if (row.Length > 0f && column.Length > 0f && (_fillCenter || row.IsBorder || column.IsBorder))
                    mesh.AddQuad(
                        new Rect(column.Start, row.Start, column.Length, row.Length),
                        new Rect(column.UvStart, row.UvStart, column.UvLength, row.UvLength),
                        Color
                    );
            }
        }
    }

    /// <summary>Cuts one axis into a border, the stretched or repeated middle, and a border.</summary>
    private ScratchList<Strip> Strips(Sprite sprite, int axis)
    {
        Rect area = DrawnArea(sprite);
        (float start, float length) = (area.Min[axis], area.Size[axis]);
        (float low, float high) = HasBorders ? (LowBorder(sprite)[axis], HighBorder(sprite)[axis]) : (0f, 0f);
        float inner = sprite.Rect.Size[axis] - low - high;
        float texel = sprite.Uv.Size[axis] / sprite.Rect.Size[axis];
        float innerUv = sprite.Uv.Min[axis] + low * texel;

        // Borders that do not fit shrink together.
        float squeeze = low + high > length ? length / (low + high) : 1f;
        // Borders of 30 and 30 in a length of 40 shrink to 20 each and leave no middle.
        float middle = length - (low + high) * squeeze;
        // With an inner part of 10, a middle of 2400 gets 120 tiles of 20 instead of 240.
        float tile = _kind == ImageKind.Tiled && inner > 0f ? MathF.Max(inner, middle / MaxTilesAcross) : middle;

        var strips = new ScratchList<Strip>();
        strips.Items.Add(new Strip(start, low * squeeze, sprite.Uv.Min[axis], low * texel, IsBorder: true));
        // The small margin keeps rounding from adding a sliver at the end.
        for (float done = 0f; done < middle - 1e-3f; done += tile)
        {
            // The last tile is cut, not squeezed: a middle of 25 with tiles of 10 gives 10, 10 and
            // 5, the last showing half the texture.
            float part = MathF.Min(tile, middle - done);
            strips.Items.Add(
                new Strip(start + low * squeeze + done, part, innerUv, inner * texel * part / tile, IsBorder: false)
            );
        }
        strips.Items.Add(
            new Strip(
                start + length - high * squeeze,
                high * squeeze,
                innerUv + inner * texel,
                high * texel,
                IsBorder: true
            )
        );
        // The caller disposes of the list, as AddPatches does with its using declaration.
        return strips;
    }

    private readonly record struct Strip(float Start, float Length, float UvStart, float UvLength, bool IsBorder);
}
