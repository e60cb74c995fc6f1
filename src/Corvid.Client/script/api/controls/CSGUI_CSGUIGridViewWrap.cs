[ScriptExport(typeof(CSGUI.CSGUIGridView), "CS")]
internal static partial class CSGUI_CSGUIGridViewWrap;
