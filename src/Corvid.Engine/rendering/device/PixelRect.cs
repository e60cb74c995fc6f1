namespace CorvidEngine.Rendering;

/// <summary>A rectangle of whole pixels, counted from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The pixels whose centres lie inside a rectangle.</summary>
    public static PixelRect Round(Rect rect)
    {
        (int x, int y) = (Maths.RoundToInt(rect.X), Maths.RoundToInt(rect.Y));
        return new(x, y, Math.Max(0, Maths.RoundToInt(rect.XMax) - x), Math.Max(0, Maths.RoundToInt(rect.YMax) - y));
    }

    public PixelRect Union(PixelRect other)
    {
        if (IsEmpty || other.IsEmpty)
            return IsEmpty ? other : this;

        (int x, int y) = (Math.Min(X, other.X), Math.Min(Y, other.Y));
        return new(
            x,
            y,
            Math.Max(X + Width, other.X + other.Width) - x,
            Math.Max(Y + Height, other.Y + other.Height) - y
        );
    }
}
