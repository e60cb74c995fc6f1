[ScriptExport(typeof(CSGUI.CSGUITimer), "CS")]
[Members("SetValue SetFormat onFinish extraFormat delayUpdate")]
internal static partial class CSGUI_CSGUITimerWrap;
