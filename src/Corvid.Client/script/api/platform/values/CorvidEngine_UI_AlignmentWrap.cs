using CorvidEngine.UI;

[ScriptExport(typeof(Alignment), "CorvidEngine", Step = 1)]
internal static partial class CorvidEngine_UI_AlignmentWrap;
