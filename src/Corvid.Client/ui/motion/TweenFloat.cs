using CorvidEngine.Tweening;

namespace TweenExt;

/// <summary>The value tween of a number.</summary>
public sealed class TweenFloat : TweenValue<float>
{
    protected override float Evaluate(float start, float end, float fraction) =>
        EaseFunc.Evaluate(start, end, fraction);
}
