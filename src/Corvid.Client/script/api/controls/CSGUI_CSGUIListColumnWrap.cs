[ScriptExport(typeof(CSGUI.CSGUIListColumn), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIListColumnWrap;
