namespace CSGUI;

/// <summary>A text bubble whose own rectangle follows its background, so that a layout can make room for it.</summary>
public class CSGUITextAreaContainer : CSGUITextArea
{
    public Vector2 SizeOffset;

    public override void SetText(string? str)
    {
        base.SetText(str);
        GetContentSize(out float width, out float height);
        this.rectTransform().OrNull()?.SizeDelta = new Vector2(width, height) + SizeOffset;
    }
}
