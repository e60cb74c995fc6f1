[ScriptExport(typeof(CSGUI.CSGUIListColumn), "CS")]
internal static partial class CSGUI_CSGUIListColumnWrap;
