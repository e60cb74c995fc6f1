using CorvidEngine.Tweening;

namespace Common;

/// <summary>A stored change of scale, which is always local.</summary>
public sealed class TweenScale : TweenRecord
{
    protected override Tweener Start(Transform node) =>
        transformType is eTweenTransformType.eBlendLocal or eTweenTransformType.eBlendWorld
            ? node.TweenScaleBy(value, duration)
            : node.TweenScale(value, duration);
}
