[ScriptExport(typeof(CSGUI.CSGUIProgressbar), "CS")]
internal static partial class CSGUI_CSGUIProgressbarWrap;
