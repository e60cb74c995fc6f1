/*
 * Maps a preset to its pair of anchors by arithmetic on its number, so the order of the members is
 * part of the logic: nine points in the order of Alignment, then three horizontal and three
 * vertical lines.
 */
namespace CorvidEngine.UI;

/// <summary>The usual ways to hang a rectangle on its parent: at one point, along a line, or over all of it.</summary>
public enum AnchorPreset
{
    Custom,
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCenter,
    StretchRight,
    Stretch,
}

internal static class AnchorPresets
{
    /// <summary>
    /// Callers keep Custom out, since it would fall into the first range and become an Alignment of
    /// -1.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Anchors(this AnchorPreset preset)
    {
        if (preset <= AnchorPreset.BottomRight)
        {
            Vector2 point = ((Alignment)(preset - AnchorPreset.TopLeft)).ToPivot();
            return (point, point);
        }
        if (preset <= AnchorPreset.StretchBottom)
        {
            // StretchTop gives 2 * 0.5 = 1, StretchBottom gives 0.
            float y = (AnchorPreset.StretchBottom - preset) * 0.5f;
            return (new Vector2(0f, y), new Vector2(1f, y));
        }
        if (preset <= AnchorPreset.StretchRight)
        {
            float x = (preset - AnchorPreset.StretchLeft) * 0.5f;
            return (new Vector2(x, 0f), new Vector2(x, 1f));
        }
        return (Vector2.Zero, Vector2.One);
    }
}
