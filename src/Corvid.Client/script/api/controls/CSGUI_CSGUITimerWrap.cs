[ScriptExport(typeof(CSGUI.CSGUITimer), "CS", Step = 1)]
[Members("SetValue SetFormat onFinish extraFormat delayUpdate")]
internal static partial class CSGUI_CSGUITimerWrap;
