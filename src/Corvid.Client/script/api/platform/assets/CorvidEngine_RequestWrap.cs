[ScriptExport(typeof(Request), "CorvidEngine", Step = 1)]
[Members("isDone progress completed")]
internal static partial class CorvidEngine_RequestWrap;
