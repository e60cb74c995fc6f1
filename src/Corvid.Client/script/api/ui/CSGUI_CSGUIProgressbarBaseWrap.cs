[ScriptExport(typeof(CSGUI.CSGUIProgressbarBase), "CSGUI")]
[Members("Max Value")]
internal static partial class CSGUI_CSGUIProgressbarBaseWrap;
