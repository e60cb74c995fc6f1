using CorvidEngine.Tweening;

[ScriptExport(typeof(Tweener), "CorvidEngine.Tweening", Extensions = [typeof(TweenOptions)])]
[Members("From SetRelative SetSpeedBased")]
internal static partial class CorvidEngine_Tweening_TweenerWrap;
