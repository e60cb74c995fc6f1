[ScriptExport(typeof(Profiler), Step = 1)]
[Members("BeginSample EndSample Report Clear")]
internal static partial class CorvidEngine_ProfilerWrap;
