[ScriptExport(typeof(CSGUI.CSGUIWindowBase), "CS", Step = 1)]
[Members("Show Close")]
internal static partial class CSGUI_CSGUIWindowBaseWrap;
