using SkiaSharp;

namespace Corvid.Content.Pictures;

/// <summary>Places drawings on a roughly square sheet, in rows from the tallest down. One alone fills the sheet.</summary>
internal sealed class SheetLayout
{
    /// <summary>The pixels around each drawing that belong to it.</summary>
    public const int Gutter = 1;

    public SheetLayout(List<Drawing> drawings)
    {
        int gutter = drawings.Count > 1 ? Gutter : 0;
        SKSizeI[] cells = [.. drawings.Select(drawing => drawing.Size + new SKSizeI(2 * gutter, 2 * gutter))];
        double rowLength = Math.Max(
            cells.Max(cell => cell.Width),
            1.2 * Math.Sqrt(cells.Sum(cell => (double)cell.Width * cell.Height))
        );

        Places = new (Drawing, SKRectI)[cells.Length];
        var next = SKPointI.Empty;
        foreach (int index in Enumerable.Range(0, cells.Length).OrderByDescending(each => cells[each].Height))
        {
            if (next.X + cells[index].Width > rowLength)
                next = new SKPointI(0, Height);

            Places[index] = (
                drawings[index],
                SKRectI.Create(new SKPointI(next.X + gutter, next.Y + gutter), drawings[index].Size)
            );
            next.X += cells[index].Width;
            (Width, Height) = (Math.Max(Width, next.X), Math.Max(Height, next.Y + cells[index].Height));
        }

        if (Math.Max(Width, Height) > Drawing.LargestSide)
            throw new AssetException($"The sprites need a sheet of {Width} by {Height} pixels; split it.");
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>In the order of the recipe, measured from the top left.</summary>
    public (Drawing Drawing, SKRectI Area)[] Places { get; }
}
