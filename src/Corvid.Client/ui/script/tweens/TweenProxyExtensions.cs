using CorvidEngine.Tweening;

namespace Lua;

/// <summary>The scripts' library that starts tweens and hands back proxies. Its controls act on all tweens of a component, and return how many they affected.</summary>
public static partial class TweenProxyExtensions
{
    public static int DOPlay(Component target) => Tweens.Of(target).Play();

    public static int DOPlayForward(Component target) => Tweens.Of(target).PlayForward();

    public static int DOPlayBackwards(Component target) => Tweens.Of(target).PlayBackwards();

    public static int DOPause(Component target) => Tweens.Of(target).Pause();

    public static int DORestart(Component target, bool includeDelay = true) => Tweens.Of(target).Restart(includeDelay);

    public static int DORewind(Transform target, bool includeDelay = true) => Tweens.Of(target).Rewind(includeDelay);

    public static int DOKill(Component target, bool complete = false) => Tweens.Kill(target, complete);

    // A tween of nothing would fail only at its first step, far from the script that started it.
    private static T Live<T>(T? target)
        where T : Component =>
        target.OrNull() ?? throw new ArgumentException("The target of a tween is missing or destroyed.");
}
