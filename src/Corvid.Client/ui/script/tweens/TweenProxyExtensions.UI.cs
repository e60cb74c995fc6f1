using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Lua;

public static partial class TweenProxyExtensions
{
    public static TweenerProxy DOColor(Graphic target, Color end, float duration) =>
        new(target.TweenColor(end, duration));

    public static TweenerProxy DOFade(Graphic target, float end, float duration) =>
        new(target.TweenAlpha(end, duration));

    public static TweenerProxy DOFade(CanvasGroup target, float end, float duration) =>
        new(target.TweenAlpha(end, duration));

    public static TweenerProxy DOFillAmount(Image target, float end, float duration) =>
        new(target.TweenFillAmount(end, duration));

    public static TweenerProxy DOValue(Slider target, float end, float duration, bool snapping = false) =>
        new(target.TweenValue(end, duration, snapping));

    public static TweenerProxy DOAnchorPos(RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        new(target.TweenAnchoredPosition(end, duration, snapping));

    public static TweenerProxy DOAnchorPosX(RectTransform target, float end, float duration, bool snapping = false) =>
        new(target.TweenAnchoredX(end, duration, snapping));

    public static TweenerProxy DOAnchorPosY(RectTransform target, float end, float duration, bool snapping = false) =>
        new(target.TweenAnchoredY(end, duration, snapping));

    public static TweenerProxy DOSizeDelta(RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        new(target.TweenSizeDelta(end, duration, snapping));
}
