/*
 * Passes a getter and a setter for one material value to Tweens.To, with the material as target;
 * end values go through as given, without clamping.
 */
using CorvidEngine.Rendering;

namespace CorvidEngine.Tweening;

/// <summary>Starts tweens of a material, which becomes their target.</summary>
public static class MaterialTweens
{
    public static Tweener TweenColor(this Material target, Color end, float duration) =>
        Tweens.To(() => target.Color, value => target.Color = value, end, duration, target);

    /// <summary>
    /// The setter rereads the colour on each call and replaces only A, so changes made to R, G or B
    /// while the tween runs are kept.
    /// </summary>
    public static Tweener TweenAlpha(this Material target, float end, float duration) =>
        Tweens.To(() => target.Color.A, alpha => target.Color = target.Color with { A = alpha }, end, duration, target);

    public static Tweener TweenColor(this Material target, ShaderProperty property, Color end, float duration) =>
        Tweens.To(() => target.GetColor(property), value => target.SetColor(property, value), end, duration, target);

    public static Tweener TweenFloat(this Material target, ShaderProperty property, float end, float duration) =>
        Tweens.To(() => target.GetFloat(property), value => target.SetFloat(property, value), end, duration, target);
}
