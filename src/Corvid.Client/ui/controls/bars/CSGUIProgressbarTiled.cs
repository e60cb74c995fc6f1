using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A bar that is drawn as the width of a rectangle, such as a mask over a pattern. The width that it was made with is full.</summary>
public class CSGUIProgressbarTiled : CSGUIProgressbarBase
{
    /// <summary>Kept for the UI assets; the bar never reads it.</summary>
    public RawImage? progressImage;
    public RectTransform? progressMask;
    public Vector2 MaskSize;

    public override void UpdateProgressbar()
    {
        if (progressMask.IsAlive())
            progressMask.SizeDelta = progressMask.SizeDelta with { X = MaskSize.X * Ratio };
        ReportValueChanged();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (progressMask.IsAlive())
            MaskSize = progressMask.SizeDelta;
    }

    protected override void OnFirstFrame() => UpdateProgressbar();
}
