using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Slides its element sideways with the value of a bar.</summary>
public sealed class CSGUIProgressbarPointer : RectBehaviour
{
    public CSGUIProgressbar? Progressbar;
    public float StartPositionX;
    public float EndPositionX;
    public RectTransform? mRectTransform;
    public RectTransform? mProgressbarRectTransform;

    protected override void OnCreated()
    {
        mRectTransform = RectTransform;
        mProgressbarRectTransform = Progressbar.OrNull()?.Transform as RectTransform;
    }

    protected override void OnLateFrame()
    {
        if (!Progressbar.IsAlive() || mRectTransform is null)
            return;

        // Lerp clamps its factor, so a bar never set (-1) puts the pointer at the start.
        float x = Maths.Lerp(StartPositionX, EndPositionX, Progressbar.Ratio);
        mRectTransform.AnchoredPosition = mRectTransform.AnchoredPosition with { X = x };
    }
}
