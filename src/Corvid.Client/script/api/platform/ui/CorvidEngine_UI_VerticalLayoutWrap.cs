using CorvidEngine.UI;

[ScriptExport(typeof(VerticalLayout), "CorvidEngine.UI", Step = 1)]
internal static partial class CorvidEngine_UI_VerticalLayoutWrap;
