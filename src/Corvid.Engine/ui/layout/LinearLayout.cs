/*
 * Shares out a line's length among its children and aligns them across it. Measure combines what
 * MeasureChild reports, adding along the main axis and taking the largest across it. Arrange
 * measures the children again, gives each a slot and lets PlaceInSlot set the child within it. A
 * child's slot and its size differ when the group does not control that axis, so spare room can
 * surround a child without stretching it.
 */
namespace CorvidEngine.UI;

/// <summary>Sets children in a line. They keep their own sizes, on each axis on which it is not told to control them.</summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    [Stored]
    private float _spacing;

    [Stored]
    private bool _controlWidth;

    [Stored]
    private bool _controlHeight;

    [Stored]
    private bool _expandWidth;

    [Stored]
    private bool _expandHeight;

    public float Spacing
    {
        get => _spacing;
        set => ChangeLayout(ref _spacing, value);
    }
    public bool ControlWidth
    {
        get => _controlWidth;
        set => ChangeLayout(ref _controlWidth, value);
    }
    public bool ControlHeight
    {
        get => _controlHeight;
        set => ChangeLayout(ref _controlHeight, value);
    }

    /// <summary>Whether every child counts as flexible, so that they share the spare width.</summary>
    public bool ExpandWidth
    {
        get => _expandWidth;
        set => ChangeLayout(ref _expandWidth, value);
    }
    public bool ExpandHeight
    {
        get => _expandHeight;
        set => ChangeLayout(ref _expandHeight, value);
    }

    public override LayoutSize Measure(int axis)
    {
        using ScratchList<RectTransform> children = BorrowChildren();
        float min = 0f,
            preferred = 0f,
            flexible = 0f;
        foreach (RectTransform child in children.Items)
        {
            LayoutSize size = MeasureChild(child, axis);
            (min, preferred, flexible) =
                axis == mainAxis
                    ? (min + size.Min, preferred + size.Preferred, flexible + size.Flexible)
                    : (
                        MathF.Max(min, size.Min),
                        MathF.Max(preferred, size.Preferred),
                        MathF.Max(flexible, size.Flexible)
                    );
        }

        // Gaps lie only between children: three with a spacing of 10 and paddings of 5 and 5 add
        // 30 along the line, but 10 across it.
        float gaps = Padding.Total(axis) + (axis == mainAxis ? _spacing * Math.Max(0, children.Items.Count - 1) : 0f);
        return new LayoutSize(min + gaps, preferred + gaps, flexible);
    }

    protected internal override void Arrange(int axis)
    {
        using ScratchList<RectTransform> children = BorrowChildren();
        if (axis == mainAxis)
        {
            ArrangeAlong(children.Items, axis);
            return;
        }

        foreach (RectTransform child in children.Items)
        {
            LayoutSize size = MeasureChild(child, axis);
            // Across the line a flexible child takes all the inner room and another at most its
            // preferred size, but neither goes below its minimum. With 200 inside, a preferred 120
            // gets 120, or 200 if flexible; a minimum of 250 overflows.
            float slot = MathF.Max(
                size.Min,
                size.Flexible > 0f ? InnerSize(axis) : MathF.Min(InnerSize(axis), size.Preferred)
            );
            PlaceInSlot(child, axis, StartOffset(axis, slot), slot);
        }
    }

    private void ArrangeAlong(List<RectTransform> children, int axis)
    {
        LayoutSize total = Measure(axis);
        // The whole size rather than InnerSize, because the totals from Measure already include
        // padding and gaps.
        float room = RectTransform.Rect.Size[axis];
        float spare = MathF.Max(0f, room - total.Preferred);
        // Below the preferred total, children shrink towards their minimums together: two that ask
        // for 50 to 100 in a room of 150, without gaps, have a growth of 0.5 and get 75 each.
        float growth = Maths.InverseLerp(total.Min, total.Preferred, room);
        float perShare = total.Flexible > 0f ? spare / total.Flexible : 0f;
        // Flexible children use up the spare room, so alignment moves the line only when there are
        // none.
        float offset = Padding.Before(axis) + (total.Flexible > 0f ? 0f : spare * AlignmentShare(axis));
        foreach (RectTransform child in children)
        {
            LayoutSize size = MeasureChild(child, axis);
            // With 60 spare and flexible values of 1 and 2, the slots grow by 20 and 40.
            float slot = Maths.Lerp(size.Min, size.Preferred, growth) + size.Flexible * perShare;
            PlaceInSlot(child, axis, offset, slot);
            offset += slot + _spacing;
        }
    }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;

    private LayoutSize MeasureChild(RectTransform child, int axis)
    {
        // A child that is not controlled reports its present size as both minimum and preferred,
        // so shrinking cannot touch it.
        float own = child.Rect.Size[axis];
        LayoutSize size = Controls(axis) ? RectLayout.Measure(child, axis) : new LayoutSize(own, own, 0f);

        // A child that fits itself does so after this group has run, so its coming size is the one to make room for.
        if (
            !Controls(axis)
            && child.GetComponent<SizeFitter>() is { Enabled: true } fitter
            && fitter.SizeFor(axis) is { } fitted
        )
            size = new LayoutSize(fitted, fitted, 0f);
        // Raises a smaller share to 1 but keeps a larger one, so a child with 3 still gets three
        // times the share of a plain one.
        return (axis == 0 ? _expandWidth : _expandHeight)
            ? size with
            {
                Flexible = MathF.Max(size.Flexible, 1f),
            }
            : size;
    }

    private void PlaceInSlot(RectTransform child, int axis, float offset, float slot)
    {
        // An uncontrolled child keeps its own or fitted size inside the slot: 60 in a slot of 100,
        // aligned to the middle, starts 20 further on.
        float size = Controls(axis) ? slot : MeasureChild(child, axis).Preferred;
        PlaceChild(child, axis, offset + (slot - size) * AlignmentShare(axis), size);
    }
}
