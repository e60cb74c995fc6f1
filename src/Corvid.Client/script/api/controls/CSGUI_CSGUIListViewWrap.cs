[ScriptExport(typeof(CSGUI.CSGUIListView), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIListViewWrap;
