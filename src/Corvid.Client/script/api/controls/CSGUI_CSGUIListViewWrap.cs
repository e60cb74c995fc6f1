[ScriptExport(typeof(CSGUI.CSGUIListView), "CS")]
internal static partial class CSGUI_CSGUIListViewWrap;
