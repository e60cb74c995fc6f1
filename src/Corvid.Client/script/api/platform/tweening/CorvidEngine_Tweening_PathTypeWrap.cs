using CorvidEngine.Tweening;

[ScriptExport(typeof(PathType), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_PathTypeWrap;
