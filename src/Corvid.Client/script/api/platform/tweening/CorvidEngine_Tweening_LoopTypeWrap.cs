using CorvidEngine.Tweening;

[ScriptExport(typeof(LoopType), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_LoopTypeWrap;
