/*
 * Holds four edge widths that layouts read by axis: Before gives the left or top one, where
 * content starts, and Total what both edges take from the size.
 */
namespace CorvidEngine.UI;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
public record struct Padding
{
    public float Left;
    public float Right;
    public float Top;
    public float Bottom;

    public Padding(float left, float right, float top, float bottom) =>
        (Left, Right, Top, Bottom) = (left, right, top, bottom);

    internal readonly float Before(int axis) => axis == 0 ? Left : Top;

    internal readonly float Total(int axis) => axis == 0 ? Left + Right : Top + Bottom;
}
