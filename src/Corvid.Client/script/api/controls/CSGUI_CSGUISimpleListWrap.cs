[ScriptExport(typeof(CSGUI.CSGUISimpleList), "CS")]
internal static partial class CSGUI_CSGUISimpleListWrap;
