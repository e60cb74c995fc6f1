using CorvidEngine.Tweening;

[ScriptExport(typeof(PathTween), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_PathTweenWrap;
