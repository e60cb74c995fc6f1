using CorvidEngine.Tweening;

namespace Common;

/// <summary>The stored settings of one tween of a <see cref="TweenBuilder"/>.</summary>
public abstract class TweenRecord
{
    public float delay;

    /// <summary>Seconds, or a speed with <see cref="speedBased"/>.</summary>
    public float duration = 1f;
    public Ease easeType = Ease.OutQuad;
    public Vector3 value;
    public eTweenTransformType transformType;
    public bool speedBased;

    /// <summary>The tween's target is the node's object; it is kept when it completes, and recycled once it is killed.</summary>
    public Tweener Build(Transform node) =>
        Start(node)
            .SetDelay(delay)
            .SetEase(easeType)
            .SetSpeedBased(speedBased)
            .SetTarget(node.GameObject)
            .SetAutoKill(false)
            .SetRecyclable();

    protected abstract Tweener Start(Transform node);
}
