using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Slides its element sideways with the value of a bar.</summary>
public sealed class CSGUIProgressbarPointer : RectBehaviour
{
    public CSGUIProgressbar? Progressbar;
    public float StartPositionX;
    public float EndPositionX;

    protected override void OnLateFrame()
    {
        if (Progressbar.IsAlive())
            RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with
            {
                X = Maths.Lerp(StartPositionX, EndPositionX, Progressbar.Ratio),
            };
    }
}
