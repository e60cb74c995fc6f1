using CorvidEngine.Tweening;

[ScriptExport(typeof(AxisConstraint), "CorvidEngine.Tweening")]
internal static partial class CorvidEngine_Tweening_AxisConstraintWrap;
