[ScriptExport(typeof(CSGUI.CSGUISwitchWithBoolean), "CS", Step = 1)]
[Members("SetBoolean")]
internal static partial class CSGUI_CSGUISwitchWithBooleanWrap;
