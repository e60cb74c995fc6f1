namespace CorvidEngine.Tweening;

/// <summary>Evaluates eases, for tweens and for code that keeps its own time.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The eased value between two numbers at a fraction from 0 to 1.</summary>
    public static float Evaluate(this Ease ease, float from, float to, float fraction) =>
        Maths.LerpUnclamped(from, to, ease.Evaluate(fraction));

    /// <summary>Exactly 0 at the start and 1 at the end. An unknown ease counts as the default.</summary>
    public static float Evaluate(this Ease ease, float fraction)
    {
        if (fraction is <= 0f or >= 1f)
            return Maths.Clamp01(fraction);

        return ease switch
        {
            Ease.Linear => fraction,
            >= Ease.InSine and <= Ease.InOutBounce => EvaluateFamily(ease, fraction),
            >= Ease.Flash and <= Ease.InOutFlash => (
                ease == Ease.Flash ? Ease.Linear : Ease.InQuad + (ease - Ease.InFlash)
            ).Evaluate(Maths.PingPong(fraction * 3f, 1f)),
            _ => EvaluateFamily(Ease.OutQuad, fraction),
        };
    }

    // Each family is numbered in, out, in-out, and the last two are mirrored from the first.
    private static float EvaluateFamily(Ease ease, float t)
    {
        int form = (ease - Ease.InSine) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            _ => 1f - Bounce((1f - t) * 2.75f),
        };

    private static float Bounce(float t) =>
        t switch
        {
            < 1f => t * t,
            < 2f => (t - 1.5f) * (t - 1.5f) + 0.75f,
            < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
            _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
        };
}
