namespace CorvidEngine.UI;

/// <summary>A side of a rectangle.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
