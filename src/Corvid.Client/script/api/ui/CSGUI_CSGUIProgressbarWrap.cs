[ScriptExport(typeof(CSGUI.CSGUIProgressbar), "CS", Step = 1)]
internal static partial class CSGUI_CSGUIProgressbarWrap;
