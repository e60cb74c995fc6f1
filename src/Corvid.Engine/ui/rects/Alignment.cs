namespace CorvidEngine.UI;

/// <summary>Where text or laid-out children sit in a rectangle. Scripts use these numbers.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class Alignments
{
    /// <summary>The point that it names, from (0, 0) at the bottom left to (1, 1).</summary>
    public static Vector2 ToPivot(this Alignment alignment) =>
        new((int)alignment % 3 * 0.5f, 1f - (int)alignment / 3 * 0.5f);
}
