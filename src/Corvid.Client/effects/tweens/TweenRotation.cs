/*
 * Turns stored turn settings into a rotation tween, to which TweenRecord.Build then adds the
 * delay, easing and target.
 */
using CorvidEngine.Tweening;

namespace Common;

/// <summary>A stored turn, whose value is in degrees.</summary>
public sealed class TweenRotation : TweenRecord
{
    public RotateMode optionalRotationMode;

    /// <summary>
    /// A type without a case of its own, eLocal among them, turns in local space.
    /// </summary>
    protected override Tweener Start(Transform node) =>
        transformType switch
        {
            eTweenTransformType.eWorld => node.TweenRotate(value, duration, optionalRotationMode),
            eTweenTransformType.eBlendLocal => node.TweenLocalRotateBy(value, duration, optionalRotationMode),
            eTweenTransformType.eBlendWorld => node.TweenRotateBy(value, duration, optionalRotationMode),
            _ => node.TweenLocalRotate(value, duration, optionalRotationMode),
        };
}
