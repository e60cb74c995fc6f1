using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A masked bar with a pointer at its tip, which flashes when it arrives instead of raising its finish event.</summary>
public class CSGUIEnergyBar : CSGUIProgressbarTiled
{
    public RectTransform? pointer;
    public RectTransform? overlayer;

    private float? _pointerStart;

    public override void AnimateDuation(int start, int end, float duration)
    {
        GameObject.SetActive(true);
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

    protected override void Draw(float ratio)
    {
        base.Draw(ratio);
        if (!pointer.IsAlive())
            return;

        _pointerStart ??= pointer.AnchoredPosition.X;
        pointer.AnchoredPosition = pointer.AnchoredPosition with { X = _pointerStart.Value + MaskSize.X * ratio };
    }

    protected override void OnFadeComplete() => GameObject.SetActive(false);

    protected override void OnDestroyed()
    {
        if (overlayer is not null)
            Tweens.Kill(overlayer);
        base.OnDestroyed();
    }
}
