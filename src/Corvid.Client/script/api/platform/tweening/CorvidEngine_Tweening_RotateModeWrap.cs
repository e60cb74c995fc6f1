using CorvidEngine.Tweening;

[ScriptExport(typeof(RotateMode), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_RotateModeWrap;
