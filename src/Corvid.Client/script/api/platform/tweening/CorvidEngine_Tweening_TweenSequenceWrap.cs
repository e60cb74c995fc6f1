/*
 * Lets scripts build tween sequences; AppendCallback turns the script's callback into an Action
 * and passes null through.
 */
using CorvidEngine.Tweening;

[ScriptExport(typeof(TweenSequence), "CorvidEngine.Tweening")]
[Members("Append Join Insert Prepend AppendInterval")]
internal static partial class CorvidEngine_Tweening_TweenSequenceWrap
{
    public static TweenSequence AppendCallback(TweenSequence self, TweenCallback? callback) =>
        self.AppendCallback(callback?.As<Action>());
}
