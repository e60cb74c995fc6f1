namespace CorvidEngine.UI;

/// <summary>Places its active children. Offsets run from its top left corner, rightwards and downwards.</summary>
public abstract class LayoutGroup : LayoutDriver, ILayoutSource
{
    [Stored]
    private Padding _padding;

    [Stored]
    private Alignment _childAlignment;

    public Padding Padding
    {
        get => _padding;
        set => ChangeLayout(ref _padding, value);
    }
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => ChangeLayout(ref _childAlignment, value);
    }

    public abstract LayoutSize Measure(int axis);

    protected static void PlaceChild(RectTransform child, int axis, float offset, float size) =>
        child.PinToEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, offset, size);

    protected override void OnChildrenChanged() => SetDirty();

    /// <summary>The children that take part, in a list to dispose of.</summary>
    protected ScratchList<RectTransform> BorrowChildren()
    {
        var children = new ScratchList<RectTransform>();
        foreach (Transform child in Transform.Children)
        {
            if (
                child is RectTransform { GameObject.ActiveSelf: true } rect
                && rect.GetComponent<LayoutElement>() is not { Enabled: true, IgnoreLayout: true }
            )
                children.Items.Add(rect);
        }
        return children;
    }

    protected float InnerSize(int axis) => RectTransform.Rect.Size[axis] - _padding.Total(axis);

    /// <summary>The share of spare room that goes before the children.</summary>
    protected float AlignmentShare(int axis) =>
        axis == 0 ? _childAlignment.ToPivot().X : 1f - _childAlignment.ToPivot().Y;

    /// <summary>Where content of a size starts.</summary>
    protected float StartOffset(int axis, float size) =>
        _padding.Before(axis) + (InnerSize(axis) - size) * AlignmentShare(axis);
}
