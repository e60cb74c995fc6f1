using CorvidEngine.Tweening;

[ScriptExport(typeof(Ease), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_EaseWrap;
