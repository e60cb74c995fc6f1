using CorvidEngine.Tweening;

[ScriptExport(typeof(AuthoredTween), "CS")]
[Members("kind value duration delay ease loops loopType isRelative isFrom autoPlay id completed:get tween")]
internal static partial class CorvidEngine_Tweening_AuthoredTweenWrap;
