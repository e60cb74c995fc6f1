/*
 * Builds tweens for the values of UI components, such as a rect's position and size, a graphic's
 * colour or a slider's value. The canvas group's alpha goes straight to ValueTween.Make; the other
 * forms give Tweens.To a getter and a setter that capture the target.
 */
using CorvidEngine.UI;

namespace CorvidEngine.Tweening;

/// <summary>Starts tweens of a part of the UI, which becomes their target.</summary>
public static class UITweens
{
    public static Tweener TweenAnchoredPosition(
        this RectTransform target,
        Vector2 end,
        float duration,
        bool snapping = false
    ) =>
        Tweens.To(
            () => target.AnchoredPosition,
            value => target.AnchoredPosition = value,
            end,
            duration,
            target,
            snapping
        );

    /// <summary>
    /// Only X is replaced in a fresh reading of the anchored position, so TweenAnchoredY can run
    /// beside it.
    /// </summary>
    public static Tweener TweenAnchoredX(this RectTransform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.AnchoredPosition.X,
            x => target.AnchoredPosition = target.AnchoredPosition with { X = x },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenAnchoredY(this RectTransform target, float end, float duration, bool snapping = false) =>
        Tweens.To(
            () => target.AnchoredPosition.Y,
            y => target.AnchoredPosition = target.AnchoredPosition with { Y = y },
            end,
            duration,
            target,
            snapping
        );

    public static Tweener TweenSizeDelta(
        this RectTransform target,
        Vector2 end,
        float duration,
        bool snapping = false
    ) => Tweens.To(() => target.SizeDelta, value => target.SizeDelta = value, end, duration, target, snapping);

    public static Tweener TweenColor(this Graphic target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration, target);

    public static Tweener TweenAlpha(this Graphic target, float end, float duration) =>
        Tweens.To(() => target.Color.A, alpha => target.Color = target.Color with { A = alpha }, end, duration, target);

    /// <summary>
    /// The static delegates capture nothing and so need no closure; the group reaches them as an
    /// argument and is cast back. Alpha travels in X of a Vector4, whose other components are 0 in
    /// both the reading and the end.
    /// </summary>
    public static Tweener TweenAlpha(this CanvasGroup target, float end, float duration) =>
        ValueTween.Make(
            target,
            target,
            static group => new Vector4(((CanvasGroup)group).Alpha, 0f, 0f, 0f),
            static (group, value) => ((CanvasGroup)group).Alpha = value.X,
            new Vector4(end, 0f, 0f, 0f),
            duration,
            snapping: false
        );

    /// <summary>
    /// The end is clamped before the tween is made, so 1.5 ends at 1; the alpha and slider forms
    /// pass theirs on as given.
    /// </summary>
    public static Tweener TweenFillAmount(this Image target, float end, float duration) =>
        Tweens.To(() => target.FillAmount, value => target.FillAmount = value, Maths.Clamp01(end), duration, target);

    public static Tweener TweenValue(this Slider target, float end, float duration, bool snapping = false) =>
        Tweens.To(() => target.Value, value => target.Value = value, end, duration, target, snapping);
}
