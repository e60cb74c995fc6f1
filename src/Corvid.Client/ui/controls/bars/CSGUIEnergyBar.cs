/*
 * Draws progress by narrowing a mask and moving a pointer along with it. OnCreated measures both
 * as the template has them, so the mask must start at full width and the pointer at the empty end;
 * UpdateProgressbar works out each later position from those measures and Ratio. AnimateDuation
 * switches the object back on after a fade.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A masked bar with a pointer at its tip, which flashes when it arrives instead of raising its finish event.</summary>
public class CSGUIEnergyBar : CSGUIProgressbarBase
{
    public RectTransform? progressMask;
    public RectTransform? pointer;
    public RectTransform? overlayer;
    public Image? pointerImage;
    public Vector2 MaskSize;
    public Vector2 PointerStart;

    public override void AnimateDuation(int start, int end, float duration)
    {
        GameObject.SetActive(true);
        // The overlayer stays on after its flash, so it is cleared as a new run starts.
        overlayer.OrNull()?.GameObject.SetActive(false);
        pointer.OrNull()?.GameObject.SetActive(end >= start);
        base.AnimateDuation(start, end, duration);
    }

    public override void OnProgressFinish()
    {
        if (!overlayer.IsAlive())
            return;

        overlayer.GameObject.SetActive(true);
        overlayer.LocalScale = new(1.05f, 1.5f, 1.1f);
        Tweens.Kill(overlayer);
        overlayer.TweenScale(Vector3.One, 0.1f);
    }

    public override void UpdateProgressbar()
    {
        // A mask 200 wide at a ratio of 0.25 becomes 50 wide, and a pointer that started at 10
        // moves to 60.
        float width = MaskSize.X * Ratio;
        if (progressMask.IsAlive())
            progressMask.SizeDelta = progressMask.SizeDelta with { X = width };
        if (pointer.IsAlive())
            pointer.AnchoredPosition = pointer.AnchoredPosition with { X = PointerStart.X + width };
        ReportValueChanged();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (progressMask.IsAlive())
            MaskSize = progressMask.SizeDelta;
        if (pointer.IsAlive())
        {
            PointerStart = pointer.AnchoredPosition;
            pointerImage = pointer.GetComponent<Image>();
        }
    }

    protected override void OnFirstFrame() => UpdateProgressbar();

    // An energy bar that has faded is switched off, and tells no one.
    protected override void OnFadeComplete() => GameObject.SetActive(false);

    protected override void OnDestroyed()
    {
        // A plain null test, so that tweens are killed even when the overlayer no longer counts as
        // alive.
        if (overlayer is not null)
            Tweens.Kill(overlayer);
        base.OnDestroyed();
    }
}
