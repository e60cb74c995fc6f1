using CorvidEngine.Tweening;

namespace Lua;

/// <summary>A script's hold on a tween of a single value.</summary>
public sealed class TweenerProxy : TweenProxy
{
    private readonly Tweener m_Tweener;

    public TweenerProxy(Tweener wrapped)
    {
        Init(wrapped);
        m_Tweener = wrapped;
    }

    /// <summary>Null once the tween has been killed, like the tween itself.</summary>
    public Tweener? tweener => m_Tween is null ? null : m_Tweener;

    public void SetLoops(int loops, LoopType loopType) => tweener?.SetLoops(loops, loopType);
}
