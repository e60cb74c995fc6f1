[ScriptExport(typeof(CSGUI.CSGUISwitchWithBoolean), "CS")]
[Members("SetBoolean")]
internal static partial class CSGUI_CSGUISwitchWithBooleanWrap;
