[ScriptExport(typeof(CSGUIMultiProgressbar), "CS")]
internal static partial class CSGUIMultiProgressbarWrap;
