using CorvidEngine.Tweening;

namespace Lua;

/// <summary>A script's hold on a sequence. A proxy that has lost its tween adds nothing to it.</summary>
public sealed class SequenceProxy(TweenSequence wrapped) : TweenProxy(wrapped)
{
    public SequenceProxy()
        : this(Tweens.Sequence()) { }

    private TweenSequence? Sequence => tween as TweenSequence;

    public void Append(TweenProxy proxy) => Sequence?.Append(proxy.tween);

    public void Insert(float position, TweenProxy proxy) => Sequence?.Insert(position, proxy.tween);

    public void Join(TweenProxy proxy) => Sequence?.Join(proxy.tween);

    public void Prepend(TweenProxy proxy) => Sequence?.Prepend(proxy.tween);

    public void AppendInterval(float seconds) => Sequence?.AppendInterval(seconds);

    public void AppendCallback(TweenCallback? callback) => Sequence?.AppendCallback(callback?.As<Action>());

    public void SetLoops(int loops, LoopType loopType) => Sequence?.SetLoops(loops, loopType);
}
