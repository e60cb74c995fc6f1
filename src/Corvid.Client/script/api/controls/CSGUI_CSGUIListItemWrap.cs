[ScriptExport(typeof(CSGUI.CSGUIListItem), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIListItemWrap;
