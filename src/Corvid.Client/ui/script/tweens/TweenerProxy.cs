using CorvidEngine.Tweening;

namespace Lua;

/// <summary>A script's hold on a tween of a single value.</summary>
public sealed class TweenerProxy(Tweener wrapped) : TweenProxy(wrapped)
{
    public Tweener? tweener => tween as Tweener;

    public void SetLoops(int loops, LoopType loopType) => tweener?.SetLoops(loops, loopType);
}
