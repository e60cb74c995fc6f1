[ScriptExport(typeof(CSGUI.CSGUIWindowBase), "CS")]
[Members("Show Close")]
internal static partial class CSGUI_CSGUIWindowBaseWrap;
