/*
 * Lays out one frame's overlay as a tree of rows and columns. Reset ties an item to its parent and
 * the overlay fills in its fields; then Measure sums sizes from the leaves up, and Arrange hands
 * out areas from the root down. Measure must come first, because Arrange shares out the room that
 * the measured sizes leave.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.UI;

/// <summary>A box, a gap or a group of one frame's overlay, measured in pixels from the top left.</summary>
internal sealed class OverlayItem
{
    public const int FontSize = 14;
    public const float Inset = 6f;
    private const float Gap = 2f;

    private readonly List<OverlayItem> _children = [];
    private readonly TextGenerator _generator = new();
    private Rect? _fixedArea;

    public OverlayItem? Parent;
    public Rect Area;
    public Vector2 Size;
    public Vector2 Flexibility;
    public int Axis;
    public bool IsGroup;
    public bool IsControl;

    /// <summary>Its place among the frame's controls.</summary>
    public int Control;
    public string Text = "";
    public Alignment Alignment;
    public Color Color;
    public Color TextColor;
    public Texture? Texture;
    public float Fill;
    public Color FillColor;

    /// <summary>Clears all but the area.</summary>
    public void Reset(OverlayItem? parent, Rect? fixedArea)
    {
        // Control and FillColor keep their old values too. The overlay reads them only once
        // IsControl is set or Fill is above 0, and writes them together with those.
        _children.Clear();
        parent?._children.Add(this);
        (Parent, _fixedArea, Axis, IsGroup, IsControl) = (parent, fixedArea, 1, false, false);
        (Size, Flexibility, Text, Alignment, Color, TextColor, Texture, Fill) = (
            default,
            default,
            "",
            Alignment.Center,
            Color.Clear,
            Color.White,
            null,
            0f
        );
        Area = fixedArea ?? Area;
    }

    /// <summary>Takes a point from the bottom left, as the pointer gives it.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Area.Contains(new Vector2(screenPoint.X, Screen.Height - screenPoint.Y));

    public Vector2 MeasureText()
    {
        // Font size, plain text and insets match the label that OverlayView makes, so that a
        // measured box fits its text.
        var settings = new TextSettings(Font.Default, FontSize) { RichText = false };
        return new Vector2(
            MathF.Ceiling(_generator.PreferredWidth(Text, settings)) + 2f * Inset,
            MathF.Ceiling(_generator.PreferredHeight(Text, settings)) + Inset
        );
    }

    public void Measure()
    {
        foreach (OverlayItem child in _children)
        {
            child.Measure();
            if (child._fixedArea is not null)
                continue;

            // Adds to the zero that Reset left, so it may run only once per Reset. Children of 20
            // and 30 pixels give 20 + 2 + 30 = 52.
            Size[Axis] += (Size[Axis] > 0f ? Gap : 0f) + child.Size[Axis];
            Size[1 - Axis] = MathF.Max(Size[1 - Axis], child.Size[1 - Axis]);
            Flexibility[Axis] += child.Flexibility[Axis];
            Flexibility[1 - Axis] = MathF.Max(Flexibility[1 - Axis], child.Flexibility[1 - Axis]);
        }
    }

    public void Arrange(Rect given)
    {
        Area = _fixedArea ?? given;
        // Pixels per unit of flexibility: an area of 200 with 54 measured and two flexible spaces
        // gives 146 / 2 = 73 each. An overfull group gets 0 rather than a negative share.
        float spare = Flexibility[Axis] > 0f ? MathF.Max(0f, Area.Size[Axis] - Size[Axis]) / Flexibility[Axis] : 0f;
        Vector2 pen = Area.Min;
        foreach (OverlayItem child in _children)
        {
            Vector2 size = child.Size;
            size[Axis] += MathF.Floor(spare * child.Flexibility[Axis]);

            // The boxes of a column line up, but none grows to the width of the whole screen.
            if (child.IsGroup || (Axis == 1 && _fixedArea is null && Flexibility.X == 0f))
                size[1 - Axis] = child.IsGroup ? Area.Size[1 - Axis] : Size.X;
            child.Arrange(new Rect(pen, size));
            // A child with its own rectangle takes up no place in the row or column, just as
            // Measure leaves it out of the size.
            if (child._fixedArea is null)
                pen[Axis] += size[Axis] + Gap;
        }
    }
}
