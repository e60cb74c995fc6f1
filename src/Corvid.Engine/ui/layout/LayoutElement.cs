/*
 * Holds sizes set by hand, which RectLayout.Measure weighs against the other layout sources on the
 * same object. Each setter that changes a value marks the layout dirty, as do enabling and
 * disabling, because a disabled element is not asked for its size.
 */
namespace CorvidEngine.UI;

/// <summary>Overrides the size that an object asks its layout for. A negative value overrides nothing.</summary>
public class LayoutElement : RectBehaviour, ILayoutSource
{
    [Stored]
    private bool _ignoreLayout;

    [Stored]
    private float _minWidth = -1f;

    [Stored]
    private float _minHeight = -1f;

    [Stored]
    private float _preferredWidth = -1f;

    [Stored]
    private float _preferredHeight = -1f;

    [Stored]
    private float _flexibleWidth = -1f;

    [Stored]
    private float _flexibleHeight = -1f;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        // LayoutGroup.BorrowChildren leaves the object out while this is set and the component is
        // enabled.
        set => ChangeLayout(ref _ignoreLayout, value);
    }
    public float MinWidth
    {
        get => _minWidth;
        set => ChangeLayout(ref _minWidth, value);
    }
    public float MinHeight
    {
        get => _minHeight;
        set => ChangeLayout(ref _minHeight, value);
    }
    public float PreferredWidth
    {
        get => _preferredWidth;
        set => ChangeLayout(ref _preferredWidth, value);
    }
    public float PreferredHeight
    {
        get => _preferredHeight;
        set => ChangeLayout(ref _preferredHeight, value);
    }
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => ChangeLayout(ref _flexibleWidth, value);
    }
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => ChangeLayout(ref _flexibleHeight, value);
    }
    /// <summary>
    /// Outranks the default priority of 0, so a value here wins even when it is smaller: a
    /// preferred width of 50 replaces an image's 200. The fields start at -1, which makes no claim.
    /// </summary>
    public int LayoutPriority => 1;

    public LayoutSize Measure(int axis) =>
        axis == 0
            ? new(_minWidth, _preferredWidth, _flexibleWidth)
            : new(_minHeight, _preferredHeight, _flexibleHeight);

    protected override void OnEnable() => RectLayout.MarkDirty(RectTransform);

    protected override void OnDisable() => RectLayout.MarkDirty(RectTransform);

    private void ChangeLayout<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            RectLayout.MarkDirty(RectTransform);
    }
}
