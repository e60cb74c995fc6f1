namespace CorvidEngine.UI;

/// <summary>A component that sizes its own rectangle or places its children, when <see cref="RectLayout"/> says so.</summary>
public abstract class LayoutDriver : RectBehaviour
{
    protected internal abstract void Arrange(int axis);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected void SetDirty() => RectLayout.MarkDirty(RectTransform);

    /// <summary>Stores a value that the layout depends on.</summary>
    protected void ChangeLayout<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetDirty();
    }
}
