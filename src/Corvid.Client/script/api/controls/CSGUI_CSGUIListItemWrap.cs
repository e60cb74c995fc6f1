[ScriptExport(typeof(CSGUI.CSGUIListItem), "CS")]
internal static partial class CSGUI_CSGUIListItemWrap;
