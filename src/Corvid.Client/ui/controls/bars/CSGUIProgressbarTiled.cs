using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A bar that is drawn as the width of a rectangle, such as a mask over a pattern. The width that it was made with is full.</summary>
public class CSGUIProgressbarTiled : CSGUIProgressbarBase
{
    public RectTransform? progressMask;

    private Vector2? _maskSize;

    public Vector2 MaskSize => _maskSize ??= progressMask.OrNull()?.SizeDelta ?? Vector2.Zero;

    protected override void Draw(float ratio)
    {
        if (progressMask.IsAlive())
            progressMask.SizeDelta = progressMask.SizeDelta with { X = MaskSize.X * ratio };
    }
}
