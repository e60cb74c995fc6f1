/*
 * Sets each axis of its rectangle to the minimum or preferred size that RectLayout.Measure finds
 * for its object, or leaves the axis alone.
 */
namespace CorvidEngine.UI;

/// <summary>Sizes its rectangle to what the text, image or layout on it asks for.</summary>
public class SizeFitter : LayoutDriver
{
    [Stored]
    private FitMode _horizontal;

    [Stored]
    private FitMode _vertical;

    public FitMode Horizontal
    {
        get => _horizontal;
        set => ChangeLayout(ref _horizontal, value);
    }
    public FitMode Vertical
    {
        get => _vertical;
        set => ChangeLayout(ref _vertical, value);
    }

    /// <summary>
    /// Null means that the axis is not fitted. LinearLayout also asks for this, to make room for a
    /// child before its fitter has run.
    /// </summary>
    internal float? SizeFor(int axis) =>
        (axis == 0 ? _horizontal : _vertical) switch
        {
            FitMode.Min => RectLayout.Measure(RectTransform, axis).Min,
            FitMode.Preferred => RectLayout.Measure(RectTransform, axis).Preferred,
            _ => null,
        };

    protected internal override void Arrange(int axis)
    {
        if (SizeFor(axis) is { } size)
            RectTransform.SetSize(axis, size);
    }
}
