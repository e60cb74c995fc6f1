[ScriptExport(typeof(CSGUIMultiProgressbar), "CS", Step = 1)]
internal static partial class CSGUIMultiProgressbarWrap;
