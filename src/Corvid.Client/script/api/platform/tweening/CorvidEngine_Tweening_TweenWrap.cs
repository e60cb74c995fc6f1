/*
 * Lets scripts steer tweens and hook their start, update, completion and kill, each hook
 * converting the script's TweenCallback into the Action that the tween takes.
 */
using CorvidEngine.Tweening;

[ScriptExport(typeof(Tween), "CorvidEngine.Tweening", Extensions = [typeof(TweenOptions)])]
[Members("target id isActive isPlaying isBackwards isComplete completedLoops")]
[Members("Duration Elapsed ElapsedPercentage Play PlayForward PlayBackwards Pause TogglePause Rewind Restart Goto")]
[Members("Complete Kill")]
[Members("SetEase SetDelay SetLoops SetId SetTarget SetAutoKill")]
internal static partial class CorvidEngine_Tweening_TweenWrap
{
    /// <summary>
    /// A null callback skips the conversion and reaches the tween as null; the returned Tween lets
    /// calls be chained.
    /// </summary>
    public static Tween OnStart(Tween self, TweenCallback? callback) => self.OnStart(callback?.As<Action>());

    public static Tween OnUpdate(Tween self, TweenCallback? callback) => self.OnUpdate(callback?.As<Action>());

    public static Tween OnComplete(Tween self, TweenCallback? callback) => self.OnComplete(callback?.As<Action>());

    public static Tween OnKill(Tween self, TweenCallback? callback) => self.OnKill(callback?.As<Action>());
}
