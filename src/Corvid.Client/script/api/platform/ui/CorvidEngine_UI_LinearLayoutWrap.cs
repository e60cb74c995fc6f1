using CorvidEngine.UI;

[ScriptExport(typeof(LinearLayout), "CorvidEngine.UI", Step = 1)]
[Members("spacing controlWidth controlHeight expandWidth expandHeight")]
internal static partial class CorvidEngine_UI_LinearLayoutWrap;
