/*
 * Turns stored move settings into a position tween; TweenRecord.Build calls Start and then adds
 * the delay, easing and target to what it returns.
 */
using CorvidEngine.Tweening;

namespace Common;

/// <summary>A stored move.</summary>
public sealed class TweenMove : TweenRecord
{
    protected override Tweener Start(Transform node) =>
        transformType switch
        {
            eTweenTransformType.eWorld => node.TweenMove(value, duration),
            eTweenTransformType.eBlendLocal => node.TweenLocalMoveBy(value, duration),
            eTweenTransformType.eBlendWorld => node.TweenMoveBy(value, duration),
            _ => node.TweenLocalMove(value, duration),
        };
}
