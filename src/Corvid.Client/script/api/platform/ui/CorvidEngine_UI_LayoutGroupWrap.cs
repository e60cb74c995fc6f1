using CorvidEngine.UI;

[ScriptExport(typeof(LayoutGroup), "CorvidEngine.UI", Step = 1)]
[Members("padding childAlignment")]
internal static partial class CorvidEngine_UI_LayoutGroupWrap;
