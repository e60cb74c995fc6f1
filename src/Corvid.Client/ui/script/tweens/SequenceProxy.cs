using CorvidEngine.Tweening;

namespace Lua;

/// <summary>A script's hold on a sequence. A proxy that has lost its tween adds nothing to it.</summary>
public sealed class SequenceProxy : TweenProxy
{
    /// <summary>The same object as the held tween while it lives.</summary>
    private TweenSequence? m_Sequence;

    public SequenceProxy()
        : this(Tweens.Sequence()) { }

    public SequenceProxy(TweenSequence wrapped)
    {
        Init(wrapped);
        m_Sequence = m_Tween is null ? null : wrapped;
    }

    public void Append(TweenProxy proxy) => m_Sequence?.Append(proxy.tween);

    public void Insert(float position, TweenProxy proxy) => m_Sequence?.Insert(position, proxy.tween);

    public void Join(TweenProxy proxy) => m_Sequence?.Join(proxy.tween);

    public void Prepend(TweenProxy proxy) => m_Sequence?.Prepend(proxy.tween);

    public void AppendInterval(float seconds) => m_Sequence?.AppendInterval(seconds);

    public void AppendCallback(TweenCallback? callback) => m_Sequence?.AppendCallback(callback?.As<Action>());

    public void SetLoops(int loops, LoopType loopType) => m_Sequence?.SetLoops(loops, loopType);

    protected override void OnKill()
    {
        m_Tween = null;
        m_Sequence = null;
    }

    protected override void Kill_Impl(bool complete)
    {
        if (m_Sequence is null)
            return;

        base.Kill_Impl(complete);
        m_Sequence = null;
    }
}
