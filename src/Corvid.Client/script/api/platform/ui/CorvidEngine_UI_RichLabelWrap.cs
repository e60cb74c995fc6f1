using CorvidEngine.UI;

[ScriptExport(typeof(RichLabel), "CorvidEngine.RichText", Step = 1)]
internal static partial class CorvidEngine_UI_RichLabelWrap;
