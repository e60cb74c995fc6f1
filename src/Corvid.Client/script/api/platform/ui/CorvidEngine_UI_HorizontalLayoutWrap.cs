using CorvidEngine.UI;

[ScriptExport(typeof(HorizontalLayout), "CorvidEngine.UI", Step = 1)]
internal static partial class CorvidEngine_UI_HorizontalLayoutWrap;
