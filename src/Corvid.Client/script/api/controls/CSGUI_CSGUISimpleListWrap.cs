[ScriptExport(typeof(CSGUI.CSGUISimpleList), "CS", Step = 1)]
internal static partial class CSGUI_CSGUISimpleListWrap;
