[ScriptExport(typeof(CSGUI.CSGUIGridView), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIGridViewWrap;
