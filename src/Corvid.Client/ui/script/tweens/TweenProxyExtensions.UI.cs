/*
 * Starts tweens on interface components for scripts, in the same way as the transform methods:
 * Live rejects a missing target, the engine makes the tween and a TweenerProxy wraps it. The
 * parameter types decide which components a method accepts, and overloads that share a name are
 * told apart by their target alone.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace Lua;

public static partial class TweenProxyExtensions
{
    public static TweenerProxy DOColor(Graphic target, Color end, float duration) =>
        new(Live(target).TweenColor(end, duration));

    // A label is a graphic as well; its own form makes the colour tween choose among forms as the fade does, so an
    // argument of any other kind fails with the no-form error.
    public static TweenerProxy DOColor(RichLabel target, Color end, float duration) =>
        new(Live(target).TweenColor(end, duration));

    public static TweenerProxy DOFade(Graphic target, float end, float duration) =>
        new(Live(target).TweenAlpha(end, duration));

    /// <summary>
    /// Fades the group's own alpha instead of one graphic's colour; the name is shared, so the
    /// target's type selects this form.
    /// </summary>
    public static TweenerProxy DOFade(CanvasGroup target, float end, float duration) =>
        new(Live(target).TweenAlpha(end, duration));

    public static TweenerProxy DOFillAmount(Image target, float end, float duration) =>
        new(Live(target).TweenFillAmount(end, duration));

    public static TweenerProxy DOValue(Slider target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenValue(end, duration, snapping));

    /// <summary>
    /// Moves the position relative to the anchors, so the end is not interchangeable with that of
    /// DOMove or DOLocalMove.
    /// </summary>
    public static TweenerProxy DOAnchorPos(RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        new(Live(target).TweenAnchoredPosition(end, duration, snapping));

    public static TweenerProxy DOAnchorPosX(RectTransform target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenAnchoredX(end, duration, snapping));

    public static TweenerProxy DOAnchorPosY(RectTransform target, float end, float duration, bool snapping = false) =>
        new(Live(target).TweenAnchoredY(end, duration, snapping));

    /// <summary>
    /// The size delta is measured against the anchors' span: with anchors 100 apart, an end of 20
    /// gives a width of 120.
    /// </summary>
    public static TweenerProxy DOSizeDelta(RectTransform target, Vector2 end, float duration, bool snapping = false) =>
        new(Live(target).TweenSizeDelta(end, duration, snapping));
}
